namespace Dolcetta.Art.Models.Kit;

/// <summary>How a surface takes the light. Each finish that a part uses is one material and one draw.</summary>
public sealed record Finish(string Name, float Gloss, float Metalness = 0)
{
    public static readonly Finish Matt = new("Matt", 0.2f);
    public static readonly Finish Glossy = new("Glossy", 0.75f);
    public static readonly Finish Metal = new("Metal", 0.7f, 0.7f);
    public static readonly Finish Glass = new("Glass", 1) { Tint = White.WithAlpha(0.3f) };

    /// <summary>The material's colour, which the game may change. It multiplies the paint.</summary>
    public Color Tint { get; init; } = White;

    public Color? Glow { get; init; }

    public Material ToMaterial()
    {
        var material = new Material
        {
            Name = Name,
            Color = Tint,
            Gloss = Gloss,
            Metal = Metalness,
            IsTransparent = Tint.A < 1,
        };
        if (Glow is { } glow)
            material.SetColor(Material.EmissionProperty, glow);
        return material;
    }
}
