namespace Dolcetta.Testing;

/// <summary>
/// Finds things in the running game. A name is that of an active object; "Shop/Close" is a "Close" anywhere below a
/// "Shop".
/// </summary>
public static class Looking
{
    extension(Driver game)
    {
        /// <summary>The texts that are not hidden, faded out or off the screen, covered ones included.</summary>
        public List<string> Texts =>
            [.. Visibility.VisibleTexts(SceneManager.FindAll<Text>()).Select(text => text.Value)];

        public T Resolve<T>()
            where T : class => Container.Project.Resolve<T>();

        public List<SceneObject> FindAll(string name)
        {
            var names = name.Split('/');
            return
            [
                .. SceneManager
                    .FindAll<Transform>()
                    .Where(transform => transform.Name == names[^1] && IsBelow(transform, names.AsSpan(..^1)))
                    .Select(transform => transform.SceneObject),
            ];
        }

        /// <summary>The one active object of that name.</summary>
        public SceneObject Find(string name) => TheOnly(game, game.FindAll(name), $"\"{name}\"");

        /// <summary>The one component of that type on an active object.</summary>
        public T Find<T>()
            where T : class => TheOnly(game, SceneManager.FindAll<T>(), typeof(T).Name);

        /// <summary>Whether an object of that name is active, and not faded out, shrunk away or off the screen.</summary>
        public bool Shows(string name) => game.FindAll(name).Exists(Visibility.IsVisible);

        /// <summary>Whether the object is active, and not faded out, shrunk away or off the screen.</summary>
        public bool Shows(SceneObject target) => Visibility.IsVisible(target);

        /// <summary>Whether a component of that type is on an active object.</summary>
        public bool Has<T>()
            where T : class => SceneManager.Find<T>() != null;

        /// <summary>The first text on or below the object.</summary>
        public string TextOf(string name) =>
            game.Find(name).GetComponentInChildren<Text>()?.Value ?? throw game.Failure($"\"{name}\" has no text.");
    }

    private static T TheOnly<T>(Driver game, List<T> found, string what) =>
        found is [var only]
            ? only
            : throw game.Failure($"Expected one {what} but found {found.Count}. {string.Join(", ", found)}");

    private static bool IsBelow(Transform transform, ReadOnlySpan<string> names) =>
        names.IsEmpty
        || (transform.Parent is { } parent && IsBelow(parent, parent.Name == names[^1] ? names[..^1] : names));
}
