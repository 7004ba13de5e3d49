namespace Vestra.Engine;

/// <summary>
/// A character body with blend-shape weights (nominally 0..100, in percent) that the renderer turns
/// into proportions. Weights are stored as given, beyond that range too, because game rules compare
/// against values such as 200 and -100.
/// </summary>
public sealed class SkinnedBody : Behaviour
{
    public const int BlendShapeCount = 4;
    private const float MinProportion = 0.5f;
    private const float MaxProportion = 2f;

    private readonly float[] _weights = new float[BlendShapeCount];

    public Color SkinColor { get; set; } = new(0.96f, 0.8f, 0.69f);

    public float GetBlendShapeWeight(int index) => _weights[CheckIndex(index)];

    public void SetBlendShapeWeight(int index, float weight) => _weights[CheckIndex(index)] = weight;

    /// <summary>Width factor of a body part: 1 at weight 0, 1.5 at 100, kept within 0.5..2.</summary>
    public float Proportion(BodyShape part) =>
        Math.Clamp(1f + _weights[(int)part] / 200f, MinProportion, MaxProportion);

    protected internal override void OnEnable() => RenderWorld.Of(Runtime.Current).Add(this);

    protected internal override void OnDisable() => RenderWorld.Of(Runtime.Current).Remove(this);

    private static int CheckIndex(int index) =>
        (uint)index < BlendShapeCount
            ? index
            : throw new ArgumentOutOfRangeException(nameof(index), index, $"A body has blend shapes 0 to {BlendShapeCount - 1}.");
}
