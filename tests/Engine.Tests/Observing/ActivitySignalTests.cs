/*
 * Checks that ActivitySignal reports whether an object is active in the hierarchy, whatever caused
 * the change: its own SetActive, its parent's, or destruction. Bind reports the current state at
 * once and then the changes, while Subscribe reports later changes only.
 */
namespace Vestra.Engine.Tests.Observing;

public class ActivitySignalTests
{
    [Fact]
    public void The_signal_tells_each_showing_and_hiding_however_it_comes_about()
    {
        using var host = new HeadlessHost();
        var panel = new GameObject("Panel");
        var card = new GameObject("Card", panel.Transform);
        var heard = new List<bool>();
        using var _ = ActivitySignal.Of(card).Bind(heard.Add);

        card.SetActive(false);
        card.SetActive(true);
        panel.SetActive(false);
        // Shown by itself while its parent is hidden: still not in the hierarchy, so nothing to tell.
        card.SetActive(false);
        card.SetActive(true);
        // The card was set active again while the panel was hidden, so showing the panel makes it
        // visible and is told once.
        panel.SetActive(true);
        GameObject.Destroy(panel);
        // The destroy request is carried out during the frame, and it is told as a last hiding.
        host.Frame();

        Assert.Equal([true, false, true, false, true, false], heard);
        Assert.Same(ActivitySignal.Of(card), card.GetComponent<ActivitySignal>());
    }

    [Fact]
    public void A_tree_built_hidden_tells_nothing_until_it_shows_and_a_template_tells_when_its_scope_closes()
    {
        using var host = new HeadlessHost();
        var heard = new List<string>();
        var template = new Template("Row", () =>
        {
            var row = new GameObject("Row");
            // Inside the build the object is not yet enabled, so the signal reads hidden.
            ActivitySignal.Of(row).Bind(v => heard.Add("row " + v));
            return row;
        });
        // Bind inside the builder reports False at once, and True follows when Instantiate enables
        // the finished row.
        template.Instantiate();
        var hidden = new GameObject("Hidden");
        hidden.SetActive(false);
        ActivitySignal.Of(hidden).Subscribe(v => heard.Add("hidden " + v));
        hidden.SetActive(true);

        Assert.Equal(["row False", "row True", "hidden True"], heard);
    }
}
