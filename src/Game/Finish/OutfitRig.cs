using Vestra.Engine;

namespace Vestra.Game;

/// <summary>
/// Dresses a runner's visible body for one level: anchors on the body, every version of the
/// level's dress items from the wardrobe in the character's colours, the sparkle, dirt and special
/// pieces, and the dress-up that switches them.
/// </summary>
public static class OutfitRig
{
    /// <summary>
    /// Adds the dress-up to <paramref name="body"/> (the runner's visible model, whose parent carries
    /// the runner's tag). <paramref name="itemsByLevel"/> is indexed by level number, as the dress-up
    /// reads its outfits; a level without dress items gets an empty outfit.
    /// </summary>
    public static VestraDressUpSelection Dress(GameObject body, CharacterLook look, IReadOnlyList<IReadOnlyList<itemName>?> itemsByLevel,
        WardrobeCatalog wardrobe, bool isDemo = false, bool isAi = false)
    {
        var anchors = Anchors(body);
        var builder = new OutfitBuilder(wardrobe, look, name => anchors.GetValueOrDefault(name));
        var levels = new List<VestraCharacter>(itemsByLevel.Count);
        for (int i = 0; i < itemsByLevel.Count; i++)
            levels.Add(itemsByLevel[i] is { } items ? builder.Level($"level {i}", items) : new VestraCharacter { name = $"level {i}" });
        var sparkle = builder.Effect("Sparkle", wardrobe.Sparkle);
        var dirt = builder.Effect("Dirt", wardrobe.Dirt);
        var special = builder.Effect("SpecialPiece", wardrobe.Special);
        var point = new GameObject("AnimationPosition", body.Transform);
        point.Transform.LocalPosition = WardrobeAnchors.Rest("torso");
        var effects = body.AddComponent<OutfitEffects>(e => e.special = special);
        var dressUp = body.AddComponent<VestraDressUpSelection>(d =>
        {
            d.animator = body.GetComponent<Animator>();
            d.isDemo = isDemo;
            d.isAidressUp = isAi;
            d.leveldata = levels;
            d.particles = sparkle;
            d.stinkyParticles = dirt;
            d.animationPosition = point.Transform;
        });
        effects.outfit = dressUp;
        // The punch clip's event lands the blow.
        dressUp.animator?.AddEventListener(nameof(VestraDressUpSelection.HitTarget), dressUp.HitTarget);
        return dressUp;
    }

    /// <summary>
    /// One transform per wardrobe anchor, at its resting place on the standing body and upright.
    /// On a posed body it hangs from the body part it follows, so the clothes move with the pose;
    /// on a plain model it is a child of the model.
    /// </summary>
    private static Dictionary<string, Transform> Anchors(GameObject body)
    {
        var map = new Dictionary<string, Transform>(StringComparer.Ordinal);
        var skin = body.GetComponent<SkinnedBody>();
        var t = body.Transform;
        foreach (var name in WardrobeAnchors.Names)
        {
            var anchor = new GameObject("Wardrobe " + name, skin?.GetAnchor(WardrobeAnchors.Body(name)) ?? t);
            anchor.Transform.SetPositionAndRotation(t.TransformPoint(WardrobeAnchors.Rest(name)), t.Rotation);
            map[name] = anchor.Transform;
        }
        return map;
    }
}
