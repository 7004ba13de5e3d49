using System.Numerics;
using Vestra.Engine;
using static Vestra.Game.GameUi;

namespace Vestra.Game;

/// <summary>A full-screen loading panel with its bar; hidden until shown, when it fills and loads its scene.</summary>
public static class LoadingScreen
{
    /// <summary>Fill per frame: about two thirds of a second at 60 frames a second.</summary>
    public const float FillPerFrame = 0.025f;

    public static GameObject Build(GameObject canvas, string name, int sceneIndex, string tip, bool reloadSavedLevel = false)
    {
        var panel = Group(canvas, name);
        Backdrop(panel, "Backdrop", Purple);
        Box(panel, "Glow", new Vector2(760f), new Vector2(0f, 220f), Glass, "circle");
        Icon(panel, "Star", "star", new Vector2(240f), new Vector2(0f, 260f), Gold);
        Label(panel, "Title", "LOADING", new Vector2(900f, 140f), new Vector2(0f, -60f), 96f, Color.White, bold: true);
        var bar = Bar(panel, "Bar", new Vector2(760f, 60f), new Vector2(0f, -220f), BarBack, Gold);
        var text = Label(panel, "Tip", tip, new Vector2(900f, 120f), new Vector2(0f, -340f), 46f, Color.White);
        panel.SetActive(false);
        var loading = panel.AddComponent<VestraLoading>(l =>
        {
            l.SceneIndex = sceneIndex;
            l.fillbar = bar;
            l.speed = FillPerFrame;
            l.isAssignpref = reloadSavedLevel;
            l.loadingText = text;
        });
        panel.AddComponent<LoadingTip>(t =>
        {
            t.loading = loading;
            t.tip = text;
            t.runwayTip = tip;
        });
        return panel;
    }
}
