/*
 * Covers remote configuration from the dependency check to reading values as different types.
 * Values pass through SetDefaults, then Fetch, then Activate, and a lookup reports its source as
 * Remote, Default or Static. The tests run simulated host time to let callbacks arrive, except for
 * the dependency check, which is awaited in real time on a worker thread.
 */
namespace Vestra.Platform.Tests;

public class RemoteConfigTests
{
    [Theory]
    [InlineData(DependencyStatus.Available)]
    [InlineData(DependencyStatus.UnavailableMissing)]
    public async Task DependencyCheckCompletesOnAWorkerThread(DependencyStatus status)
    {
        using var host = new HeadlessHost();
        PlatformServices.Current.Settings.RemoteConfig.DependencyStatus = status;
        // Taken before the await, because the test may resume on a different thread afterwards.
        var mainThread = Environment.CurrentManagedThreadId;

        // The limit turns a check that never completes into a TimeoutException after ten seconds
        // instead of a hanging test run.
        var result = await PlatformServices.Current.RemoteConfig.CheckAndFixDependenciesAsync().WaitAsync(TimeSpan.FromSeconds(10));

        Assert.Equal(status, result);
        var done = Assert.Single(PlatformServices.Current.Records.Of("RemoteConfig", "DependenciesChecked"));
        Assert.NotEqual(mainThread, done.Find("thread")!.Value.Integer);
    }

    /// <summary>
    /// Each row gives one text and its reading in all types. Only "true" (in any of the tried
    /// casings) and "1" read as true, so "42" is false although its number is not zero. "2.5" is no
    /// whole number and gives 0 as a long, without rounding, while text that cannot be read gives
    /// false or zero.
    /// </summary>
    [Theory]
    [InlineData("true", true, 0L, 0.0)]
    [InlineData("FALSE", false, 0L, 0.0)]
    [InlineData("1", true, 1L, 1.0)]
    [InlineData("0", false, 0L, 0.0)]
    [InlineData("42", false, 42L, 42.0)]
    [InlineData("-7", false, -7L, -7.0)]
    [InlineData("2.5", false, 0L, 2.5)]
    [InlineData("yes please", false, 0L, 0.0)]
    [InlineData("", false, 0L, 0.0)]
    public void ServerTextReadsInEveryType(string text, bool asBool, long asLong, double asDouble)
    {
        var value = new RemoteValue(text, RemoteValueSource.Remote);
        Assert.Equal((asBool, asLong, asDouble, text), (value.BooleanValue, value.LongValue, value.DoubleValue, value.StringValue));
    }

    [Fact]
    public void ValuesComeFromTheServerFileThenDefaultsThenEmpty()
    {
        using var dir = new TempDataDir();
        // The file mixes quoted values with a bare number; 30 must read back as the long 30 just
        // as "0.75" reads as a double.
        File.WriteAllText(dir.File("remote-config.json"), """{ "SDKTestMode": "true", "SDK_adTimerInter": 30, "Ratio": "0.75" }""");
        using var host = dir.Host();
        var config = PlatformServices.Current.RemoteConfig;
        var steps = new List<string>();
        config.SetDefaults(new Dictionary<string, object> { ["SDKTestMode"] = false, ["UserReviewLevelNo"] = 5, ["SDK_adTimerInter"] = 0 },
            () => steps.Add("defaults"));
        host.Seconds(0.5);
        Assert.Equal((false, RemoteValueSource.Default), (config.GetValue("SDKTestMode").BooleanValue, config.GetValue("SDKTestMode").Source));

        // Activate is called inside the fetch callback, so it works on a finished fetch and the
        // recorded step order is fixed.
        config.Fetch(TimeSpan.FromHours(1), r => { steps.Add("fetched:" + r.Succeeded); config.Activate(changed => steps.Add("activated:" + changed)); });
        host.Seconds(1);

        Assert.Equal("defaults,fetched:True,activated:True", string.Join(",", steps));
        Assert.True(config.GetValue("SDKTestMode").BooleanValue);
        Assert.Equal(30, config.GetValue("SDK_adTimerInter").LongValue);
        Assert.Equal(0.75, config.GetValue("Ratio").DoubleValue);
        // The server file lacks this key, so its default of 5 survives activation; the next key is
        // in neither place and reads as empty with source Static.
        Assert.Equal((5L, RemoteValueSource.Default), (config.GetValue("UserReviewLevelNo").LongValue, config.GetValue("UserReviewLevelNo").Source));
        var missing = config.GetValue("SDKisBigBannerAdmob");
        Assert.Equal((false, 0L, "", RemoteValueSource.Static), (missing.BooleanValue, missing.LongValue, missing.StringValue, missing.Source));
    }

    /// <summary>
    /// The first text is 20 characters long, so the error at column 21 points just past its end,
    /// where the literal breaks off.
    /// </summary>
    [Theory]
    [InlineData("{ \"SDKTestMode\": tru", "line 1, column 21: not valid JSON")]
    [InlineData("[1, 2]", "the top level must be an object")]
    [InlineData("{}", "more than the 1048576 bytes")]   // padded past the size limit
    public void MalformedServerFileIsAFailedFetchWithItsReason(string content, string reason)
    {
        using var dir = new TempDataDir();
        var path = dir.File("server.json");
        // The "{}" case gets MaxJsonBytes spaces on top of its two characters, which puts it two
        // bytes over the limit. It stays valid JSON, so only the size can cause the failure.
        File.WriteAllText(path, content == "{}" ? content + new string(' ', (int)Engine.DataFiles.MaxJsonBytes) : content);
        using var host = dir.Host();
        // The override accepts a path to a malformed file without complaint; its content is judged
        // only when it is fetched.
        Assert.Empty(PlatformServices.Current.Settings.ApplyOverrides(remoteConfig: path));
        var config = PlatformServices.Current.RemoteConfig;
        FetchResult? result = null;
        bool? activated = null;
        config.Fetch(TimeSpan.Zero, r => { result = r; config.Activate(c => activated = c); });
        host.Seconds(1);

        Assert.False(result!.Succeeded);
        Assert.Contains("server.json", result.Error);
        Assert.True(result.Error!.Contains(reason, StringComparison.Ordinal), result.Error);
        Assert.True(host.Log.Contains("Remote config: fetch failed"));
        // The nullable value must be false and not null, so this also proves that the Activate
        // callback ran after the failed fetch and reported no change.
        Assert.False(activated);
        Assert.Equal(RemoteValueSource.Static, config.GetValue("SDKTestMode").Source);
    }

    [Fact]
    public void ConfiguredFetchFailureLeavesTheDefaults()
    {
        using var host = new HeadlessHost();
        var config = PlatformServices.Current.RemoteConfig;
        PlatformServices.Current.Settings.RemoteConfig.FetchFails = true;
        // This value contradicts the default below, so reading false at the end shows that nothing
        // from the server got through.
        config.ServerValues["SDKTestMode"] = "true";
        config.SetDefaults(new Dictionary<string, object> { ["SDKTestMode"] = false }, null);
        FetchResult? result = null;
        config.Fetch(TimeSpan.Zero, r => { result = r; config.Activate(null); });
        host.Seconds(1.5);

        Assert.Equal("The server could not be reached", result!.Error);
        Assert.False(config.GetValue("SDKTestMode").BooleanValue);
    }
}
