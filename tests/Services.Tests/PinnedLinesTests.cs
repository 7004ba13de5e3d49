/*
 * Provokes each pinned log line through the real call that writes it, then searches the log for
 * its exact level and text. The Line value picks both the platform setup and the action. The two
 * app-open lines need no action, because the start-up ad fails by itself under the settings given
 * for them.
 */
using Vestra.Platform;

namespace Vestra.Services.Tests;

/// <summary>
/// Log lines whose odd text is what readers of the log match on. They look like slips and would be
/// "tidied" by anyone passing by; this table keeps each exactly as it is. The start-up time's
/// negative seconds are pinned beside the hand-off tests.
/// </summary>
public class PinnedLinesTests
{
    public enum Line { ExtraShown, ExtraRefusedByTime, ExtraAskedWhileInitialised, OpenAdLoadFailed, OpenAdDisplayFailed, DoubleLogsItsDefault, StringLogsItsDefault }

    [Theory]
    [InlineData(Line.ExtraShown, LogLevel.Error, "2")]
    [InlineData(Line.ExtraRefusedByTime, LogLevel.Error, "1")]
    [InlineData(Line.ExtraAskedWhileInitialised, LogLevel.Error, "True")]
    [InlineData(Line.OpenAdLoadFailed, LogLevel.Debug, "Revora: Failed to load the open ad. (reason: {0}) ")]
    [InlineData(Line.OpenAdDisplayFailed, LogLevel.Debug, "Revora: Failed to present the ad (reason: {0}) ")]
    [InlineData(Line.DoubleLogsItsDefault, LogLevel.Debug, "Revora: Getting Remote Value for Key: Ratio Value:0.25")]
    [InlineData(Line.StringLogsItsDefault, LogLevel.Debug, "Revora: Getting Remote Value for Key: Motto Value:fallback")]
    public void An_odd_line_keeps_its_text(Line line, LogLevel level, string text)
    {
        using var layer = new AdLayer(p =>
        {
            p.Mediation.Formats.Interstitial.AdSeconds = 1;
            if (line == Line.OpenAdLoadFailed) p.Mediation.Formats.AppOpen.Fill = 0;
            if (line == Line.OpenAdDisplayFailed) p.Mediation.Formats.AppOpen.DisplayFails = true;
        }, remote: ["Ratio=0.75", "Motto=dress to win", "SDK_adTimerInter=30"]).Serve();
        var r = layer.Revora;
        switch (line)
        {
            // One shown extra interstitial writes both lines, so the two cases share this action
            // and differ only in the text searched for.
            case Line.ExtraShown:
            case Line.ExtraAskedWhileInitialised:
                Assert.True(layer.Until(() => InterestitialsManager2.Instance!.isInterestitialReadyToShow(), 5));
                Assert.True(r.ShowInterestitialAR("PauseScreen", null));
                break;
            case Line.ExtraRefusedByTime:
                // Marking an ad as shown just now, with SDK_adTimerInter at 30, makes the time
                // rule refuse the request.
                r.lastAdShownTime = ServiceClock.UtcNow;
                Assert.False(r.ShowInterestitialAR("PauseScreen", null));
                break;
            case Line.DoubleLogsItsDefault:
                // The caller gets the remote 0.75 while the log line names the default 0.25. The
                // string case below has the same split.
                Assert.Equal(0.75, layer.Firebase.getValueDouble("Ratio", 0.25));
                break;
            case Line.StringLogsItsDefault:
                Assert.Equal("dress to win", layer.Firebase.getValueString("Motto", "fallback"));
                break;
        }
        layer.Frames(2);

        // Error lines must match whole, as a bare "2" would otherwise match any message starting
        // with it. Debug lines are matched by their beginning only, with {0} as literal text.
        Assert.Contains(layer.Log.Entries(), e => e.Level == level && (level == LogLevel.Error ? e.Message == text : e.Message.StartsWith(text, StringComparison.Ordinal)));
    }
}
