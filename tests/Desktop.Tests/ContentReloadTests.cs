/*
 * Drives the reload button through a running dev-panel session whose content folder is a
 * disposable copy, so edits stay out of the shipped files. One test makes two edits in sequence: a
 * valid one must reach the on-screen objective text, then an invalid one must leave everything as
 * the first reload left it.
 */
using Vestra.Desktop.DevPanel;
using Vestra.Game;
using Vestra.Testing;

namespace Vestra.Desktop.Tests;

/// <summary>The developer panel's Content page: a reload shows a designer's edit in the scene on screen, and refuses a broken folder.</summary>
public sealed class ContentReloadTests : IDisposable
{
    private readonly ContentCopy _copy = new();

    public void Dispose() => _copy.Dispose();

    /// <summary>
    /// Reads the shipped set, not the copy, so the result stays the unedited text even after the
    /// copy changes.
    /// </summary>
    private static string Objective(int level) => ShippedContent.Set.Levels[level]!.Info.Objective;

    /// <summary>Presses the page's reload button as the panel does, and returns what the panel says.</summary>
    private static string PressReload(DevPanelSession session, PanelContent page)
    {
        string said = "";
        PanelPages.Fill(Array.IndexOf(PanelPages.Titles, "Content"), page, session.Host.Runtime, new AdUnitStates(), m => said = m);
        page.Buttons.Single(b => b.Caption == "Reload and rebuild").Click();
        session.Seconds(0.5);
        // Filling again makes the page's lines describe the state after the reload; its callback
        // discards messages, so the returned text comes from the first fill.
        PanelPages.Fill(Array.IndexOf(PanelPages.Titles, "Content"), page, session.Host.Runtime, new AdUnitStates(), _ => { });
        return said;
    }

    [Fact]
    public void A_reload_rebuilds_the_scene_with_the_edit_and_a_broken_folder_keeps_the_content_before_it()
    {
        using var session = new DevPanelSession("--content", _copy.Folder, "--scene", "Game", "--level", "1");
        session.Seconds(4);
        Assert.Equal(Objective(1), VestraGamePlay.instance!.objectiveTxt!.Value);
        var page = new PanelContent();

        _copy.Replace("levels/level01.json", Objective(1), "Dress for the edit!");
        Assert.Equal("Reloaded; Game is built again.", PressReload(session, page));
        Assert.Equal("Dress for the edit!", VestraGamePlay.instance!.objectiveTxt!.Value);

        var content = GameContent.Of(session.Host.Runtime)!;
        var before = content.Current;
        var scene = VestraGamePlay.instance;
        // The first edit stays in the file, so the mismatch between number 7 and level01 is the
        // one problem reported.
        _copy.Replace("levels/level01.json", "\"number\": 1", "\"number\": 7");
        Assert.Equal("Not reloaded: 1 problem (below).", PressReload(session, page));
        Assert.Same(before, content.Current);
        Assert.Same(scene, VestraGamePlay.instance);
        Assert.Contains(page.Lines, l => l.Left == "level01.json: level: number: must be 1, the number in the file's name, not 7");
    }
}
