namespace Dolcetta.UI.Utilities;

/// <summary>Calls a callback that must run at most once, clearing it first so that it can set a new one.</summary>
public static class ActionUtils
{
    public static void ResetAndCall(ref Action? action, Action? resetedAction = null)
    {
        var called = action;
        action = resetedAction;
        called?.Invoke();
    }

    public static void ResetAndCall<T>(ref Action<T>? action, T argument, Action<T>? resetedAction = null)
    {
        var called = action;
        action = resetedAction;
        called?.Invoke(argument);
    }

    public static void ResetAndCall<T1, T2>(
        ref Action<T1, T2>? action,
        T1 first,
        T2 second,
        Action<T1, T2>? resetedAction = null
    )
    {
        var called = action;
        action = resetedAction;
        called?.Invoke(first, second);
    }
}
