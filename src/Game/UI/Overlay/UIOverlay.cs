namespace Dolcetta.UI.Overlay;

/// <summary>
/// Covers the whole screen while anyone asks it to. Requests stack; the background fades to the colour of the top
/// one, tells it when that colour is reached, and fades away when the last request is closed.
/// </summary>
public sealed class UIOverlay(UIConfig uiConfig, UIOverlay.UIOverlayBackgroundFactory backgroundFactory)
{
    private readonly List<OverlayInstance> _overlays = [];
    private UIOverlayBackground? _activeBackground;

    /// <summary>The top request, if any is open.</summary>
    public OverlayInstance? CurrentActiveOverlay => _overlays.Count == 0 ? null : _overlays[^1];

    /// <summary>The background is up, taking touches, also while it fades away after the last request.</summary>
    public bool IsShowing => _activeBackground is { IsDestroyed: false };

    public OverlayInstance Set(object owner, Action<OverlayInstance>? onReached = null) =>
        Set(owner, uiConfig.OverlayColor, immediately: false, onReached);

    public OverlayInstance Set(object owner, Color color, Action<OverlayInstance>? onReached = null) =>
        Set(owner, color, immediately: false, onReached);

    public OverlayInstance Set(object owner, Color? color, bool immediately, Action<OverlayInstance>? onReached)
    {
        var shown = color ?? uiConfig.OverlayColor;

        // Whoever found the screen uncovered chose the colour; later requests keep it.
        if (CurrentActiveOverlay?.Color is { } top)
            shown = top;
        if (_activeBackground == null || _activeBackground.IsDestroyed)
            _activeBackground = backgroundFactory.Create();

        var request = new OverlayInstance(this, owner, shown, immediately, onReached);
        _overlays.Add(request);
        UpdateOverlaysStack();
        return request;
    }

    public OverlayInstance SetImmediately(object owner, Color? color, Action<OverlayInstance>? onReached = null) =>
        Set(owner, color, immediately: true, onReached);

    /// <summary>Covers the screen at once in the colour of the oldest request, else the default.</summary>
    public OverlayInstance SetImmediately(object owner)
    {
        var color = _overlays.Find(request => request.Color != null)?.Color ?? uiConfig.OverlayColor;
        return Set(owner, color, immediately: true, onReached: null);
    }

    public Task<OverlayInstance> SetAsync(object owner) => SetAsync(owner, uiConfig.OverlayColor, immediately: false);

    public Task<OverlayInstance> SetAsync(object owner, Color color) => SetAsync(owner, color, immediately: false);

    /// <summary>Ends once the screen is covered; the caller still closes the request.</summary>
    public async Task<OverlayInstance> SetAsync(object owner, Color? color, bool immediately)
    {
        var reached = false;
        var request = Set(owner, color, immediately, _ => reached = true);
        await Wait.Until(() => reached);
        return request;
    }

    public void Remove(OverlayInstance request)
    {
        var wasTop = CurrentActiveOverlay == request;
        if (_overlays.Remove(request) && wasTop)
            UpdateOverlaysStack();
    }

    /// <summary>Removes the owner's newest request, or all of them.</summary>
    public void Remove(object? owner, bool all)
    {
        if (owner == null)
            return;

        var top = CurrentActiveOverlay;
        if (all)
        {
            if (_overlays.RemoveAll(request => request.Owner == owner) == 0)
                return;
        }
        else
        {
            var newest = _overlays.FindLastIndex(request => request.Owner == owner);
            if (newest < 0)
                return;
            _overlays.RemoveAt(newest);
        }
        if (CurrentActiveOverlay != top)
            UpdateOverlaysStack();
    }

    public void CloseAll()
    {
        foreach (var request in _overlays.ToArray())
            request.Close();
    }

    private void UpdateOverlaysStack()
    {
        var background = _activeBackground!;
        if (CurrentActiveOverlay is { } top)
            background.SetTarget(top.Color!.Value, raycastable: true, top.Immediately, OnTargetReached);
        else
            background.SetTarget(background.ShownColor.WithAlpha(0), raycastable: true, false, OnTargetReached);
    }

    private void OnTargetReached()
    {
        if (CurrentActiveOverlay is { } top)
        {
            top.CallOnReachedAction();
            return;
        }
        _activeBackground?.SceneObject.Destroy();
        _activeBackground = null;
    }

    /// <summary>One request to cover the screen. Closing it is the duty of whoever made it.</summary>
    public sealed class OverlayInstance
    {
        private readonly UIOverlay _overlay;
        private readonly Action<OverlayInstance>? _onReached;
        private bool _alreadyReached;

        internal OverlayInstance(
            UIOverlay overlay,
            object owner,
            Color? color,
            bool immediately,
            Action<OverlayInstance>? onReached
        ) => (_overlay, Owner, Color, Immediately, _onReached) = (overlay, owner, color, immediately, onReached);

        public object Owner { get; }

        public Color? Color { get; }

        /// <summary>When it becomes the top, the background jumps to its colour instead of fading.</summary>
        public bool Immediately { get; }

        public void Close() => _overlay.Remove(this);

        internal void CallOnReachedAction()
        {
            if (_alreadyReached)
                return;

            _alreadyReached = true;
            TellReached().Forget();
        }

        private async Task TellReached()
        {
            await Wait.NextFrame();
            _onReached?.Invoke(this);
        }
    }

    /// <summary>Makes a new background object.</summary>
    public abstract class UIOverlayBackgroundFactory
    {
        public abstract UIOverlayBackground Create();
    }
}
