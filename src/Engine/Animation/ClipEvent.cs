namespace Vestra.Engine;

/// <summary>A named moment of a clip; the animator raises it through <see cref="Animator.RaiseEvent"/> once per pass.</summary>
public readonly record struct ClipEvent(string Name, float Time);
