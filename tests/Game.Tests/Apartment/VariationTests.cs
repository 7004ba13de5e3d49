/*
 * Covers the three looks and three materials of a room object: how saved choices are restored, how
 * the panel changes them, and how a first unlock shows the basic one. Restoring is tested by
 * writing preferences before the scene loads; changing is tested through the panel's buttons or
 * the object's own methods. Choices are saved as 0 to 2, while the helpers here count slots from
 * 1.
 */
using Vestra.Game;

namespace Vestra.Game.Tests.Apartment;

public class VariationTests
{
    /// <summary>
    /// Takes a slot from 1 to 3 and returns that variation's first item, so a saved value of 2
    /// corresponds to slot 3.
    /// </summary>
    private static GameObject Shown(InteractableRoomObject o, int slot) => o.itemVariations![slot - 1].Item![0]!;

    /// <summary>
    /// Finds the renderer whose object is listed in Items, the one that takes the chosen material.
    /// Inactive children are searched too, since hidden variations are also examined.
    /// </summary>
    private static MeshRenderer Paint(InteractableRoomObject o, int slot) =>
        Shown(o, slot).GetComponentsInChildren<MeshRenderer>(includeInactive: true).Single(r => o.Items!.Contains(r.GameObject));

    [Fact]
    public void Reopening_shows_each_unlocked_objects_saved_variation_and_material_and_plays_the_good_item_sound_once_for_each()
    {
        using var run = new ApartmentRun(before: p =>
        {
            p.SetInt("IsUnlockedCouch", 1);
            p.SetInt("SelectedItemCouch", 2);
            p.SetInt("SelectedMaterialCouch", 1);
            p.SetInt("IsUnlockedRug", 1);
        });
        run.Seconds(1);
        var couch = run.Object("Couch");
        Assert.False(Shown(couch, 1).ActiveSelf);
        Assert.False(Shown(couch, 2).ActiveSelf);
        Assert.True(Shown(couch, 3).ActiveSelf);
        Assert.Equal(Vector3.One, Shown(couch, 3).Transform.LocalScale);
        Assert.Equal(couch.simpleMaterial, Paint(couch, 3).Material);
        Assert.False(couch.interactabelCollider!.ActiveSelf);

        // No saved choice: slot 1 shows and BasicItem is saved.
        var rug = run.Object("Rug");
        Assert.True(Shown(rug, 1).ActiveSelf);
        // The default of -1 tells a saved 0 apart from a missing key.
        Assert.Equal(0, run.Prefs.GetInt("SelectedItemRug", -1));
        // Two objects were unlocked beforehand, so the sound plays twice.
        Assert.Equal(2, run.Plays(SoundController.BonusPointsClip));
    }

    [Fact]
    public void A_saved_variation_outside_the_three_types_logs_its_error_line_and_shows_nothing()
    {
        using var run = new ApartmentRun(before: p =>
        {
            p.SetInt("IsUnlockedCouch", 1);
            p.SetInt("SelectedItemCouch", 7);
        });
        var couch = run.Object("Couch");
        Assert.Contains("Invalid ItemVariationType provided: 7", run.Lines(LogLevel.Error));
        for (int slot = 1; slot <= 3; slot++) Assert.False(Shown(couch, slot).ActiveSelf);
        // The object reports 0 for the bad value, yet the stored 7 is left untouched.
        Assert.Equal(0, couch.SelectedItem());
        Assert.Equal(7, run.Prefs.GetInt("SelectedItemCouch"));
    }

    [Fact]
    public void Choosing_in_the_panel_saves_and_shows_the_variation_and_the_material_at_once()
    {
        using var run = new ApartmentRun(before: p => p.SetInt("IsUnlockedCouch", 1));
        var couch = run.Object("Couch");
        var panel = ItemSelectionHandler.instance!;
        panel.ItemSelectionEnable(couch.basicItemImage, couch.simpleItemImage, couch.rewardedItemImage, couch);
        Assert.True(panel.itemSelectionScreen!.ActiveSelf);
        Assert.False(panel.gameplayButtons!.ActiveSelf);

        panel.simpleItemButton!.OnClick.Invoke();
        // Saved on the click itself, before any confirmation.
        Assert.Equal(1, run.Prefs.GetInt("SelectedItemCouch"));
        Assert.True(Shown(couch, 2).ActiveSelf);
        Assert.False(Shown(couch, 1).ActiveSelf);
        Assert.True(panel.SelectedBoxes![1]!.ActiveSelf);
        Assert.False(panel.AdImage!.ActiveSelf);

        // Switches the same three buttons from variations to materials, so the next click saves a
        // material and slot 2 stays on show.
        panel.ButtonsMapping(couch);
        panel.rewardedItemButton!.OnClick.Invoke();
        Assert.Equal(2, run.Prefs.GetInt("SelectedMaterialCouch"));
        Assert.Equal(couch.rewardedMaterial, Paint(couch, 2).Material);
        Assert.True(panel.AdImage.ActiveSelf);
    }

    [Fact]
    public void A_wall_renderer_with_one_material_keeps_it_and_logs_the_warning()
    {
        using var run = new ApartmentRun(before: p => p.SetInt("IsUnlockedLivingWall", 1));
        var wall = run.Object("LivingWall");
        var paint = Paint(wall, 1);
        // The wall's paint goes into the second of its two materials, index 1.
        Assert.Equal(2, paint.Materials.Length);
        wall.SimpleMaterialButton();
        Assert.Equal(wall.simpleMaterial, paint.Materials[1]);

        var frame = new Material("frame", Color.Gray);
        // With a single material there is no index 1 to replace, so the frame stays and a warning
        // is logged, though the choice is still saved.
        paint.Materials = [frame];
        wall.RewardedMaterialButton();
        Assert.Contains("Materials array doesn't have enough elements.", run.Lines(LogLevel.Warning));
        Assert.Same(frame, paint.Materials.Single());
        Assert.Equal(2, run.Prefs.GetInt("SelectedMaterialLivingWall"));
    }

    [Fact]
    public void A_fresh_object_hides_every_variation_until_it_is_paid_for_then_grows_slot_one_and_opens_the_panel()
    {
        using var run = new ApartmentRun(coins: 500);
        var rug = run.Object("Rug");
        for (int slot = 1; slot <= 3; slot++) Assert.False(Shown(rug, slot).ActiveSelf);
        run.StandOn("Rug");
        Assert.True(run.Until(() => rug.IsUnlocked == 1, 5), "the rug never unlocked");
        var item = Shown(rug, 1);
        Assert.True(item.ActiveSelf);
        // Read as soon as the unlock is seen, while the growth is still under way.
        Assert.True(item.Transform.LocalScale.X < 1f, "the rug should grow into place, not appear at full size");
        run.Seconds(rug.ScaleUpAnimation + 0.1);
        Assert.Equal(Vector3.One, item.Transform.LocalScale);
        var panel = ItemSelectionHandler.instance!;
        Assert.True(panel.itemSelectionScreen!.ActiveSelf);
        // The panel opened by itself after the payment and is bound to the rug, with the basic box
        // marked.
        Assert.Same(rug, panel.interactableRoomObject1);
        Assert.True(panel.SelectedBoxes![0]!.ActiveSelf);
    }
}
