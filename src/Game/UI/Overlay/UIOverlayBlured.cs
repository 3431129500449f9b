namespace Dolcetta.UI.Overlay;

/// <summary>An overlay whose look comes from its template: it keeps the fade's timing and blocking, not its colour.</summary>
public sealed class UIOverlayBlured : UIOverlayBackground;
