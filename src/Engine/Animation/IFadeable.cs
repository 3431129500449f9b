namespace Dolcetta.Engine.Animation;

/// <summary>A component with an opacity that clips and tweens can change.</summary>
public interface IFadeable
{
    float Alpha { get; set; }
}
