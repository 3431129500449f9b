using System.Runtime.CompilerServices;

namespace Dolcetta.Engine.Hosting;

/// <summary>
/// What would be a static variable, kept in the running host so that no launch sees another's value.
/// Hold it in a <c>static readonly</c> field.
/// </summary>
/// <param name="create">Makes the value at its first use in each launch; without it the value starts as default.</param>
public sealed class PerLaunch<T>(Func<T>? create = null)
{
    private readonly int _number = GameHost.NumberSlot();

    public T Value
    {
        get
        {
            var host = GameHost.Current;
            if (host.SlotAt(_number) is StrongBox<T> box)
                return box.Value!;

            var value = create == null ? default! : create();
            Value = value;
            return value;
        }
        set
        {
            var host = GameHost.Current;
            if (host.SlotAt(_number) is StrongBox<T> box)
                box.Value = value;
            else
                host.SetSlot(_number, new StrongBox<T>(value));
        }
    }
}
