/*
 * Compares the skin, hair and top colours of runner bodies with the shipped character content in
 * three scenes: the race, the main menu's character panel and the apartment. Each test builds its
 * scene without a display, finds a SkinnedBody under the model and looks up the expected colours
 * by the look id in the scene's own table. A wrong id in a table and a colour that never reaches
 * the mesh are therefore different failures, and these tests catch the second.
 */
using Vestra.Testing;
using Vestra.Engine;
using Vestra.Game.Tests.Apartment;
using Vestra.Game.Tests.Session;

namespace Vestra.Game.Tests.Finish;

public class CharacterLookTests
{
    // The body's own hair and top enclose the wardrobe's default pieces, so the look must reach the body itself.
    [Fact]
    public void Every_runner_shows_its_own_skin_hair_and_top_on_its_body()
    {
        using var run = new GameSceneRun(level: 1);
        var g = run.Gameplay;
        var runners = new[] { (g.players[0], GameScene.Runners[0].Look), (g.players[1], GameScene.Runners[1].Look), (g._enemyObj, "opponent") };
        var tops = new List<Color>();
        foreach (var (runner, id) in runners)
        {
            var look = ShippedContent.Set.Characters[id];
            var body = runner!.GetComponentInChildren<SkinnedBody>(includeInactive: true)!;
            Assert.Equal(look.Skin, body.SkinColor);
            Assert.Equal(look.Hair, body.GetPartColor(BodyPart.Hair));
            Assert.Equal(look.Primary, body.GetPartColor(BodyPart.Top));
            tops.Add(body.GetPartColor(BodyPart.Top));
        }
        // The checks in the loop would still pass if two content entries held the same Primary;
        // this count is what keeps the three runners distinguishable.
        Assert.Equal(3, tops.Distinct().Count());
    }

    [Fact]
    public void The_character_panel_shows_each_runner_in_the_look_it_plays_in()
    {
        using var host = new HeadlessHost();
        host.Scenes.Register(GameScenes.MainMenuIndex, "MainMenu", s => MainMenuScene.Build(s, ShippedContent.Set));
        host.Scenes.LoadScene(GameScenes.MainMenuIndex);
        host.Frame();
        var selection = GameObject.FindObjectOfType<VestracharcterSelection>(includeInactive: true)!;
        // One index picks both the table entry and the panel's model, so the two lists must keep
        // the same order. Entry 0 is not compared.
        for (int i = 1; i < MainMenuScene.Characters.Length; i++)
        {
            var look = ShippedContent.Set.Characters[MainMenuScene.Characters[i].Look];
            var body = selection.players[i]!.GetComponent<SkinnedBody>()!;
            Assert.Equal(look.Primary, body.GetPartColor(BodyPart.Top));
            Assert.Equal(look.Hair, body.GetPartColor(BodyPart.Hair));
        }
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(9)]
    public void The_apartment_avatar_is_the_runner_the_player_runs_as(int playerNo)
    {
        using var run = new ApartmentRun(before: p => p.SetInt("PlayerNo", playerNo));
        // A stored 9 is past the end of the table, so Min turns it into the last runner's index.
        var look = ShippedContent.Set.Characters[GameScene.Runners[Math.Min(playerNo, GameScene.Runners.Length - 1)].Look];
        var body = GameObject.Find(ApartmentScene.AvatarName)!.GetComponentInChildren<SkinnedBody>()!;
        Assert.Equal(look.Skin, body.SkinColor);
        Assert.Equal(look.Primary, body.GetPartColor(BodyPart.Top));
        Assert.Equal(look.Hair, body.GetPartColor(BodyPart.Hair));
    }
}
