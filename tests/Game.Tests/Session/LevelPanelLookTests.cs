/*
 * Builds the main menu headless and measures, for open and locked level tiles alike, how far the
 * number's text colour stands out from the tile's own image colour.
 */
using Vestra.Testing;
using Vestra.Game.Tests.Scenes;

namespace Vestra.Game.Tests.Session;

public class LevelPanelLookTests
{
    [Fact]
    public void Every_level_number_reads_on_its_tile_open_or_locked()
    {
        using var host = new HeadlessHost();
        GameClips.Register(Engine.Audio.Of(host.Runtime).Library);
        host.Scenes.Register(GameScenes.MainMenuIndex, "MainMenu", s => MainMenuScene.Build(s, ShippedContent.Set));
        host.Scenes.LoadScene(GameScenes.MainMenuIndex);
        host.Frames(2);
        // Inactive objects are included, so the tiles can be measured without opening the level
        // panel.
        var levels = GameObject.FindObjectsOfType<VestraLevelSelection>(includeInactive: true).Single();
        // OfType drops null entries from both lists.
        foreach (var tile in levels.unlocklevels.Concat(levels.lockedlevels).OfType<GameObject>())
        {
            var number = tile.Transform.Find("Number")!.GetComponent<Text>()!;
            float contrast = UiChecks.Contrast(number.Color, tile.GetComponent<Image>()!.Color);
            Assert.True(contrast >= 3f, $"{tile.Name}: contrast {contrast:0.0} of its number");
        }
    }
}
