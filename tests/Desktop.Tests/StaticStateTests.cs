using System.Reflection;
using Dolcetta.Services;
using Dolcetta.Startup;

namespace Dolcetta.Desktop.Tests;

public sealed class StaticStateTests
{
    private const BindingFlags Statics =
        BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    [Fact]
    public void TheRunningHostAndTheCountOfSlotsAreTheOnlyStaticFieldsThatCanChange()
    {
        Type[] oneOfEachAssembly = [typeof(GameHost), typeof(Outside), typeof(DolcettaGame), typeof(Shell)];

        // The compiler's own caches, of lambdas and the like, stand in types whose names no source could have.
        var mutable = oneOfEachAssembly
            .SelectMany(type => type.Assembly.GetTypes())
            .Where(type => !type.FullName!.Contains('<'))
            .SelectMany(type => type.GetFields(Statics))
            .Where(field => field is { IsInitOnly: false, IsLiteral: false })
            .Select(field => $"{field.DeclaringType!.Name}.{field.Name}");

        // The count only numbers each new slot, which keeps that number in every launch.
        Assert.Equal(["GameHost._current", "GameHost._slotCount"], mutable.Order());
    }
}
