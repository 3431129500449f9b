namespace Dolcetta.Engine.Particles;

/// <summary>So many particles at once, some seconds into each run of a system.</summary>
public readonly record struct Burst(int Count, float Time = 0);
