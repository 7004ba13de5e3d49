/*
 * Runs an autoplay system that allocates in Play beside a game component that allocates in Update,
 * and checks that only the first is charged to AllocatedBytes.
 */
namespace Vestra.Game.Tests.Autoplay;

public class AutoplaySystemTests
{
    private sealed class Hoarder(Runtime runtime) : AutoplaySystem(runtime)
    {
        public readonly List<byte[]> Kept = new();
        protected override void Play() => Kept.Add(new byte[1000]);
    }

    private sealed class Spender : Behaviour
    {
        public readonly List<byte[]> Kept = new();
        protected override void Update() => Kept.Add(new byte[5000]);
    }

    /// <summary>A player's bytes are counted apart from the frame's others: its own arrays, none of the game's.</summary>
    [Fact]
    public void A_player_counts_what_it_allocates_and_nothing_the_game_does()
    {
        using var host = new HeadlessHost();
        var player = host.Runtime.AddSystem(new Hoarder(host.Runtime));
        new GameObject("Game").AddComponent<Spender>();

        for (int i = 0; i < 10; i++) host.Frame();

        Assert.Equal(10, player.Kept.Count);
        // Ten arrays hold 10,000 bytes; the 2,000 on top leave room for array headers and the
        // growth of the list. The component's 50,000 bytes would overshoot the range at once.
        Assert.InRange(player.AllocatedBytes, 10 * 1000, 10 * 1000 + 2000);
    }
}
