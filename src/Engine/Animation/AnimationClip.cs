namespace Dolcetta.Engine.Animation;

/// <summary>
/// Keyed motion of named parts, written as one chain. Moves and turns add to a part's rest pose and scales multiply
/// it, so one clip fits every figure or layout that has those names. Tracks for absent parts are skipped.
/// </summary>
/// <example><code>
/// AnimationClip.Loop("Walk", 0.6f)
///     .On("Body").Move(y: [0, 0.1f, 0, 0.1f, 0])
///     .On("LeftArm").Turn(x: [-30, 30, -30])
///     .Event(0.3f, "Footstep");
/// </code></example>
public sealed class AnimationClip : Asset
{
    private readonly List<Track> _tracks = [];
    private readonly List<(float Time, string Name)> _events = [];
    private string[] _parts = [""];

    private AnimationClip(string name, float length, bool isLooping)
    {
        Name = name;
        Length = length;
        IsLooping = isLooping && length > 0;
    }

    /// <summary>In seconds.</summary>
    public float Length { get; }

    public bool IsLooping { get; }

    internal List<Track> Tracks => _tracks;
    internal List<(float Time, string Name)> Events => _events;

    /// <summary>A clip that holds its last pose when it is over.</summary>
    public static AnimationClip Once(string name, float seconds) => new(name, seconds, isLooping: false);

    public static AnimationClip Loop(string name, float seconds) => new(name, seconds, isLooping: true);

    /// <summary>
    /// The tracks that follow are for these parts: names anywhere below the player's object (the nearest count), or
    /// paths from there such as "Card1/Face". Before the first call, and for "", they are for that object itself.
    /// </summary>
    public AnimationClip On(params string[] parts)
    {
        _parts = parts;
        return this;
    }

    /// <summary>Offsets from the rest position, along the parent's axes.</summary>
    public AnimationClip Move(TrackKeys? x = null, TrackKeys? y = null, TrackKeys? z = null) =>
        Add(Channel.MoveX, x).Add(Channel.MoveY, y).Add(Channel.MoveZ, z);

    /// <summary>Degrees about the part's own axes.</summary>
    public AnimationClip Turn(TrackKeys? x = null, TrackKeys? y = null, TrackKeys? z = null) =>
        Add(Channel.TurnX, x).Add(Channel.TurnY, y).Add(Channel.TurnZ, z);

    /// <summary>Factors of the rest scale, the same along all axes.</summary>
    public AnimationClip Scale(TrackKeys factor) => Stretch(factor, factor, factor);

    /// <summary>Factors of the rest scale.</summary>
    public AnimationClip Stretch(TrackKeys? x = null, TrackKeys? y = null, TrackKeys? z = null) =>
        Add(Channel.ScaleX, x).Add(Channel.ScaleY, y).Add(Channel.ScaleZ, z);

    /// <summary>The opacity of the part's canvas group or, without one, of its picture or text.</summary>
    public AnimationClip Fade(TrackKeys alpha) => Add(Channel.Alpha, alpha);

    /// <summary>The part is active between these times and inactive otherwise.</summary>
    public AnimationClip Show(float from = 0, float until = float.MaxValue) =>
        Add(Channel.Active, new AnimationCurve((from, 0), (from, 1), (until, 1), (until, 0)));

    /// <summary>The part is inactive throughout.</summary>
    public AnimationClip Hide() => Add(Channel.Active, 0);

    /// <summary>Raises <see cref="AnimationPlayer.EventRaised"/> whenever the clip passes this time.</summary>
    public AnimationClip Event(float time, string name)
    {
        time = Mathf.Clamp(time, 0, Length);
        _events.Insert(_events.FindLastIndex(other => other.Time <= time) + 1, (time, name));
        return this;
    }

    public AnimationClip EventAtEnd(string name) => Event(Length, name);

    private AnimationClip Add(Channel channel, TrackKeys? keys)
    {
        if (keys?.ToCurve(Length) is { } curve)
            _tracks.AddRange(_parts.Select(part => new Track(part, channel, curve)));
        return this;
    }
}
