using Vestra.Engine;

namespace Vestra.Game;

/// <summary>A loading screen: reloads the level counters when shown, fills its bar by a fixed amount per frame, then loads a scene by build index once.</summary>
public sealed class VestraLoading : Behaviour
{
    public const int RoomSceneIndex = 1;

    public int SceneIndex;
    public Image? fillbar;
    public bool is_fill;
    public float speed = 2f;
    public bool isAssignpref;
    public bool isSplashScene;
    public bool isRoom;
    public Text? loadingText;

    // A fill that many float steps bring within this of full counts as full: 50 steps of 0.02 sum to just under 1.
    private const float FullEnough = 1e-4f;

    private float _fill;

    protected override void Awake()
    {
        SetFill(0f);
        is_fill = false;
    }

    protected override void OnEnable()
    {
        if (isAssignpref)
        {
            Vestraconstant.currentLevel = SavedLevel.Level(warn: true);
            Log.Debug("Saved level " + Vestraconstant.currentLevel + " is the level to play");
        }
        Vestraconstant.currentTempLevel = SavedLevel.Shown(warn: true);
        SetFill(0f);
        is_fill = false;
        if (isRoom) SceneIndex = RoomSceneIndex;
    }

    protected override void Update()
    {
        if (is_fill) return;
        SetFill(_fill + speed);
        if (_fill < 1f) return;
        is_fill = true;
        if (!isSplashScene) Runtime.Current.Scenes.LoadScene(SceneIndex);
    }

    private void SetFill(float value)
    {
        _fill = value >= 1f - FullEnough ? 1f : value;
        if (fillbar is not null) fillbar.FillAmount = _fill;
    }
}
