/*
 * Reads a folder's log files line by line to find the player's name and count filled and unfilled
 * ad loads per format. Read opens the files and hands each line to Take, which updates the
 * counters and Player. A line carrying the layer's mark is used for ads only; other lines are
 * searched for the autoplayer's mode until one is found.
 */
using Vestra.Platform;
using static Vestra.Services.FirebaseManager;

namespace Vestra.Desktop.Report;

/// <summary>
/// What a data folder's log tells that the analytics do not: who played (the autoplayer names its
/// mode on every press) and which ad loads were filled, from the layer's own load lines.
/// </summary>
public sealed class LogScan
{
    public const string LogFile = "log.txt";
    public const string Person = "person";
    private const string AutoplayMark = "Autoplay (";
    private const string LayerMark = "] Revora: ";

    /// <summary>The layer's load lines and the format each one reports; the open ad writes none.</summary>
    private static readonly (string Line, AdFormats Format, bool Filled)[] LoadLines =
    [
        ("Inter Ad Loaded.", AdFormats.Interestitial, true),
        ("InterHandleFailedToReceiveAd", AdFormats.Interestitial, false),
        ("AdmobInterHandleAdLoaded", AdFormats.Interestitial, true),
        ("AdmobInterHandleFailedToReceiveAd", AdFormats.Interestitial, false),
        ("HandleRewardedVideoAdLoaded", AdFormats.RewardedVideo, true),
        ("HandleRewardedAdFailedToLoad", AdFormats.RewardedVideo, false),
        ("BannerHandleAdLoaded", AdFormats.Banner, true),
        ("BannerHandleFailedToReceiveAd", AdFormats.Banner, false),
        ("BigBannerHandleAdLoaded", AdFormats.MedRect, true),
        ("BigBannerHandleFailedToReceiveAd", AdFormats.MedRect, false),
        ("Rewarded interstitial ad loaded", AdFormats.RewardedInterestitial, true),
        ("rewarded interstitial ad failed to load", AdFormats.RewardedInterestitial, false),
    ];

    /// <summary>
    /// Stays "person" unless a line names an autoplayer mode.
    /// </summary>
    public string Player { get; private set; } = Person;
    public Dictionary<AdFormats, int> Filled { get; } = new();
    public Dictionary<AdFormats, int> NotFilled { get; } = new();
    public bool Found { get; private set; }

    public static LogScan Read(string folder)
    {
        var scan = new LogScan();
        // The order matters because the first mode found is kept.
        foreach (var path in RecordsFile.OldestFirst(folder, LogFile))
        {
            scan.Found = true;
            // Sharing for read and write lets the log be read while another process still has it
            // open for writing.
            using var reader = new StreamReader(new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite));
            while (reader.ReadLine() is { } line) scan.Take(line);
        }
        return scan;
    }

    public void Take(string line)
    {
        int layer = line.IndexOf(LayerMark, StringComparison.Ordinal);
        if (layer >= 0)
        {
            var text = line.AsSpan(layer + LayerMark.Length);
            // The text must begin right after the mark with one of the known starts. The first
            // match counts once and ends the search; unmatched layer lines are ignored.
            foreach (var (start, format, filled) in LoadLines)
                if (text.StartsWith(start, StringComparison.Ordinal))
                {
                    var counts = filled ? Filled : NotFilled;
                    counts[format] = counts.GetValueOrDefault(format) + 1;
                    return;
                }
            return;
        }
        if (Player != Person) return;
        int mark = line.IndexOf(AutoplayMark, StringComparison.Ordinal);
        if (mark < 0) return;
        int end = line.IndexOf(')', mark);
        // "Autoplay (fast)" gives "fast". With empty brackets or no closing one, end is not past
        // the mark, so Player is unchanged.
        if (end > mark + AutoplayMark.Length) Player = line[(mark + AutoplayMark.Length)..end];
    }
}
