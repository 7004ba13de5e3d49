/*
 * Covers state that outlives a single call: numbered pref keys, the static level values and the
 * static level session. A HeadlessHost supplies prefs and scenes, and starting a new one is how
 * these tests stand in for a relaunch.
 */
namespace Vestra.Game.Tests.Session;

public class SavedStateTests
{
    [Theory]
    [InlineData(3, "unlockCharcter3")]
    [InlineData(12, "unlockCharcter12")]
    [InlineData(-2, "unlockCharcter-2")]
    public void A_key_with_an_identifier_is_the_name_followed_by_its_digits(int id, string key)
    {
        using var host = new HeadlessHost();
        Assert.Equal(0, Vestraconstant.getPref("unlockCharcter", id));
        Vestraconstant.setPref("unlockCharcter", 7, id);
        // Read through the host's raw prefs to pin the stored key itself: the name and -2 join as
        // "unlockCharcter-2", with the minus sign kept.
        Assert.Equal(7, host.Prefs.GetInt(key));
        Assert.Equal(7, Vestraconstant.getPref("unlockCharcter", id));
        Assert.Equal(7, Vestraconstant.getPref(key));
    }

    [Fact]
    public void Every_launch_starts_from_the_initial_values_whatever_the_last_one_left()
    {
        // This host is disposed before the next starts, but static fields survive in the process,
        // so something in that cycle has to reset them.
        using (new HeadlessHost())
        {
            Vestraconstant.currentLevel = 9;
            Vestraconstant.currentTempLevel = 30;
            Vestraconstant.isStartGame = true;
            Vestraconstant.totalarrayvalu = 5;
        }
        using var host = new HeadlessHost();
        Assert.Equal((1, 1, false, 0, 12), (Vestraconstant.currentLevel, Vestraconstant.currentTempLevel, Vestraconstant.isStartGame, Vestraconstant.totalarrayvalu, Vestraconstant.totallevel));
    }

    [Fact]
    public void A_level_session_of_an_unloaded_scene_reads_as_absent()
    {
        using var host = new HeadlessHost();
        host.Scenes.Register(5, "A", _ => new GameObject("Session").AddComponent<VestraGamePlay>());
        // Scene B creates nothing, so an instance seen after loading it could only be left over
        // from scene A.
        host.Scenes.Register(6, "B", _ => { });
        host.Scenes.LoadScene(5);
        host.Frames(2);
        Assert.NotNull(VestraGamePlay.instance);
        host.Scenes.LoadScene(6);
        host.Frame();
        Assert.Null(VestraGamePlay.instance);
    }
}
