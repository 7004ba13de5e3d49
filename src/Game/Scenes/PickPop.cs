using System.Numerics;
using Vestra.Engine;
using static Vestra.Game.GameUi;

namespace Vestra.Game;

/// <summary>
/// Celebrates each pick of the player's runner for a moment: a card pops up with a short word, the
/// piece's name in big letters and what it did to the power bar, green with a tick for a right
/// piece, red with a cross for a wrong one.
/// </summary>
public sealed class PickPop : Behaviour
{
    public const float ShowSeconds = 1.1f;
    public const float PopSeconds = 0.18f;
    public const string RightWord = "GREAT!", WrongWord = "OOPS!";

    private static GameSingleton<PickPop> _instance;

    public GameObject? card;
    public Image? plate, mark;
    public Text? word, piece, delta;
    /// <summary>Gives the picked piece the name a player reads.</summary>
    public WardrobeCatalog? wardrobe;

    private double _hideAt;

    public static PickPop? Instance => _instance.Value;

    /// <summary>The power the pick moved, in points of the bar.</summary>
    public static string DeltaText(bool right) =>
        (right ? "+" : "-") + Verdict.PowerPercent(VestraCollisionDetector.PowerStep) + " POWER";

    public static PickPop Build(GameObject canvas, WardrobeCatalog wardrobe)
    {
        var holder = Group(canvas, "PickPop");
        var card = Box(holder, "Card", new Vector2(640f, 300f), new Vector2(0f, 260f), Green, "panel");
        card.GetComponent<Image>()!.RaycastTarget = false;
        var mark = Icon(card, "Mark", "tick", new Vector2(130f), new Vector2(-230f, 20f), Color.White);
        mark.RaycastTarget = false;
        var word = Label(card, "Word", RightWord, new Vector2(440f, 80f), new Vector2(60f, 90f), 64f, Color.White, bold: true);
        var piece = Label(card, "Piece", "", new Vector2(440f, 100f), new Vector2(60f, 0f), 76f, Color.White, bold: true);
        var delta = Label(card, "Delta", "", new Vector2(440f, 70f), new Vector2(60f, -90f), 50f, Color.White, bold: true);
        card.SetActive(false);
        return holder.AddComponent<PickPop>(p =>
        {
            p.card = card;
            p.plate = card.GetComponent<Image>();
            p.mark = mark;
            p.word = word;
            p.piece = piece;
            p.delta = delta;
            p.wardrobe = wardrobe;
        });
    }

    protected override void Awake() => _instance.Set(this);

    /// <summary>Pops the card for a pick of a piece of <paramref name="kind"/>.</summary>
    public void Show(bool right, itemName kind)
    {
        var pieceName = wardrobe?.DisplayOf(ItemNames.Of(kind)) ?? ItemNames.Of(kind);
        if (card is null) return;
        if (plate is not null) plate.Color = right ? Green : Red;
        if (mark is not null) mark.Sprite = right ? "tick" : "cross";
        if (word is not null) word.Value = right ? RightWord : WrongWord;
        if (piece is not null) piece.Value = pieceName;
        if (delta is not null) delta.Value = DeltaText(right);
        card.SetActive(true);
        card.Transform.LocalScale = new Vector3(0.4f);
        card.Transform.DoScale(1f, PopSeconds).SetEase(TweenEase.OutBack);
        _hideAt = Time.GameTime + ShowSeconds;
    }

    protected override void Update()
    {
        if (card is { ActiveSelf: true } && Time.GameTime >= _hideAt) card.SetActive(false);
    }
}
