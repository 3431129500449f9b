namespace Dolcetta.Engine.Animation;

/// <summary>Finds the parts that clips name below an object, and poses them.</summary>
internal sealed class Rig(Transform root)
{
    private readonly Dictionary<string, PosedPart[]> _partsByName = [];
    private readonly Dictionary<Transform, PosedPart> _partOf = [];
    private readonly List<PosedPart> _parts = [];

    /// <summary>Looks the names up anew at the next pose, to find parts that were added since.</summary>
    public void ForgetNames() => _partsByName.Clear();

    /// <summary>Remembers the present pose as the one that <see cref="Pose"/> blends from.</summary>
    public void BeginBlend()
    {
        foreach (var part in _parts)
            part.BeginBlend();
    }

    /// <param name="weight">From 0, the pose at <see cref="BeginBlend"/>, to 1, the clip's.</param>
    /// <param name="keepsPose">Whether what the clip does not key stays as it is, or returns to rest.</param>
    public void Pose(AnimationClip? clip, float time, float weight, bool keepsPose)
    {
        if (!keepsPose)
        {
            foreach (var part in _parts)
                part.Relax();
        }
        if (clip != null)
            SetChannels(clip, time);

        // Activating a part runs its hooks, which may play another clip and so add parts.
        for (var i = 0; i < _parts.Count; i++)
        {
            if (weight < 1)
                _parts[i].Blend(weight);
            _parts[i].Write();
        }
    }

    private void SetChannels(AnimationClip clip, float time)
    {
        foreach (var track in clip.Tracks)
        {
            if (!_partsByName.TryGetValue(track.Part, out var parts))
                _partsByName[track.Part] = parts = [.. Find(track.Part).Select(PartOf)];

            var value = track.Curve.Evaluate(time);
            foreach (var part in parts)
                part.Set(track.Channel, value);
        }
    }

    private PosedPart PartOf(Transform transform)
    {
        if (!_partOf.TryGetValue(transform, out var part))
            _parts.Add(_partOf[transform] = part = new PosedPart(transform));
        return part;
    }

    /// <summary>All matches of the shallowest level that has any: a figure's exchangeable models share their names.</summary>
    private Transform[] Find(string name)
    {
        if (name == "")
            return [root];

        for (Transform[] level = [root]; level.Length > 0; level = [.. level.SelectMany(parent => parent.Children)])
        {
            Transform[] matches = [.. level.Select(parent => parent.Find(name)).OfType<Transform>()];
            if (matches.Length > 0)
                return matches;
        }
        return [];
    }
}
