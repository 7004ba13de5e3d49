/*
 * Checks that the apartment avatar wears one level's default clothes and no other's. The player
 * number and the current level are set before the scene loads, then the pieces listed per level on
 * VestraDressUpSelection are compared with what is active.
 */
namespace Vestra.Game.Tests.Apartment;

public class AvatarOutfitTests
{
    [Theory]
    [InlineData(0, 1)]
    [InlineData(1, 4)]
    public void The_avatar_wears_the_default_pieces_of_the_next_level_alone(int playerNo, int level)
    {
        using var run = new ApartmentRun(coins: 0, before: p =>
        {
            p.SetInt(PrefKeys.PlayerNo, playerNo);
            Vestraconstant.currentLevel = level;
        });
        run.Frames(3);
        var body = run.Avatar.Transform.GetChild(0).GameObject;
        var outfit = body.GetComponent<VestraDressUpSelection>()!;
        var worn = outfit.leveldata[level].leveldata.SelectMany(i => i.defultobjects).ToList();
        // An empty list would let the check below pass with nothing worn.
        Assert.NotEmpty(worn);
        Assert.All(worn, p => Assert.True(p!.ActiveInHierarchy, $"{p.Name} of level {level} is not worn"));
        // Pieces of other levels must be switched off themselves; being hidden by an inactive
        // parent is not enough.
        for (int other = 0; other < outfit.leveldata.Count; other++)
            if (other != level)
                Assert.All(outfit.leveldata[other].leveldata.SelectMany(i => i.defultobjects), p => Assert.False(p!.ActiveSelf, $"{p.Name} of level {other} is worn too"));
    }
}
