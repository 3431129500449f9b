namespace Dolcetta.Assets.Packs.Common.Factories;

/// <summary>Makes a T.</summary>
public interface IFactory<out T>
{
    T Create();
}

public sealed class LambdaFactory<T>(Func<T> factory) : IFactory<T>
{
    private readonly Func<T> _factory = factory;

    public T Create() => _factory();
}

/// <summary>Makes a T with the factory of the platform that the game was built for: the Android one here.</summary>
public sealed class PlatformFactory<T>(IFactory<T> android, IFactory<T> ios, IFactory<T> editor) : IFactory<T>
{
    private readonly IFactory<T> _android = android;
    private readonly IFactory<T> _editor = editor;
    private readonly IFactory<T> _ios = ios;

    public T Create() => _android.Create();
}
