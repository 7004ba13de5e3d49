using System.Collections;
using System.Numerics;
using Vestra.Engine;

namespace Vestra.Game;

/// <summary>
/// The end-of-level comparison: one row per dress item for each runner, marked while the run goes
/// on (the last pick-up of a name wins), completed with the "Dirt" and "Special" rows at the finish,
/// then revealed one row a second while both percentages count up. The level is decided on the
/// power bar, not on the percentages.
/// </summary>
public sealed class ComaprisonController : Behaviour
{
    public const string DirtRow = "Dirt";
    public const string SpecialRow = "Special";
    public const float RowStartHeight = -1566f;
    public const float WinThreshold = 0.8f;

    private static GameSingleton<ComaprisonController> _instance;

    public static ComaprisonController? instance { get => _instance.Value; set => _instance.Set(value); }

    public Template? ItemTemplate;
    /// <summary>Gives the rows the names a player reads; without it a row shows its kind.</summary>
    public WardrobeCatalog? wardrobe;
    public GameObject? playerItemParent;
    public GameObject? enemyItemParent;
    public List<ComparisonItem?> playerItems = new();
    public List<ComparisonItem?> enemyItems = new();
    public int tempPlayerPercentage;
    public int tempEnemyPercentage;
    public int playerPercentage;
    public int enemyPercentage;
    public Text? playerPercentageText;
    public Text? enemyPercentageText;
    public Image? playerProgressionFillbar;
    public Image? enemyProgressionFillbar;
    /// <summary>Set once the stage has decided the level, so the verdict may be told.</summary>
    public bool decided;

    protected override void Start()
    {
        if (instance is null) instance = this;
        Invoke(ResetFillBars, 0.5f, realTime: true);
    }

    private void ResetFillBars()
    {
        if (playerProgressionFillbar is not null) playerProgressionFillbar.FillAmount = 0f;
        if (enemyProgressionFillbar is not null) enemyProgressionFillbar.FillAmount = 0f;
    }

    public void ItemsInstantiate()
    {
        // An error is logged, not thrown on, and rows added before it remain: if the enemy's items
        // are missing, the player's rows are already in place.
        try
        {
            var manager = VestraGameManager.instance!;
            AddRows(manager.currentdressup!, playerItemParent, playerItems);
            AddRows(manager.currentdressup_Enemy!, enemyItemParent, enemyItems);
        }
        catch (Exception ex)
        {
            Log.Error("Error in ItemsInstantiate: " + ex.Message);
        }
    }

    private void AddRows(VestraDressUpSelection dressUp, GameObject? parent, List<ComparisonItem?> rows)
    {
        var items = dressUp.CurrentItems ?? throw new InvalidOperationException($"'{dressUp.Name}' has no dress items for level {VestraDressUpSelection.PlayedLevel}.");
        foreach (var item in items) rows.Add(NewRow(parent, ItemNames.Of(item.item_name)));
    }

    private ComparisonItem NewRow(GameObject? parent, string name)
    {
        var row = ItemTemplate!.Instantiate(parent?.Transform);
        // The internal name stays the row's key; the player reads the wardrobe's display name.
        row.Name = name;
        var item = row.GetComponent<ComparisonItem>() ?? throw new InvalidOperationException($"The row template '{ItemTemplate.Name}' has no ComparisonItem.");
        item.InitializeItemName(wardrobe?.DisplayOf(name) ?? name);
        row.Transform.DoLocalMoveY(RowStartHeight, 0.01f);
        return item;
    }

    public void ItemCheck(bool isPlayer, bool IsRight, string ItemName)
    {
        // Rows sharing the name are all marked, and a name without a row is ignored.
        foreach (var row in isPlayer ? playerItems : enemyItems)
            if (row.IsLive() && row!.Name == ItemName) row.ItemRightOrWorng(IsRight);
    }

    /// <summary>
    /// Added unmarked, so it is not counted as right, and Reveal subtracts a share for it.
    /// </summary>
    public void StinkyItemAdd() => playerItems.Add(NewRow(playerItemParent, DirtRow));

    public void SpecialItemAdd()
    {
        var row = NewRow(playerItemParent, SpecialRow);
        // Marked right at once, so it counts in RightItemsCount. Added before the shares are
        // computed it makes each one smaller: 80 percent over 4 right rows gives 20 each, over 5
        // it gives 16.
        row.ItemRightOrWorng(true);
        playerItems.Add(row);
    }

    public void RemainingItemsCheck()
    {
        MarkUncheckedWrong(playerItems);
        MarkUncheckedWrong(enemyItems);
    }

    private static void MarkUncheckedWrong(List<ComparisonItem?> rows)
    {
        // Only rows that were never marked get a cross; a decided row keeps its result.
        foreach (var row in rows)
            if (row.IsLive() && !row!.isChecked) row.ItemRightOrWorng(false);
    }

    public int RightItemsCount(bool isPlayer)
    {
        int count = 0;
        foreach (var row in isPlayer ? playerItems : enemyItems)
            if (row.IsLive() && row!.isRight) count++;
        return count;
    }

    /// <summary>
    /// The manager must exist here, and the right rows must be final, since the share is not
    /// recomputed when a mark changes later.
    /// </summary>
    public void PlayerPercentage() => tempPlayerPercentage = Step(VestraGameManager.instance!.percntage, RightItemsCount(true));

    public void EnemyPercentage() => tempEnemyPercentage = Step(VestraGameManager.instance!.percntage_Enemy, RightItemsCount(false));

    public void CalculatePercentages()
    {
        PlayerPercentage();
        EnemyPercentage();
    }

    /// <summary>Percentage points one right row adds: the truncated percentage shared out in whole points.</summary>
    public static int Step(float percentage, int rightRows) => rightRows == 0 ? 0 : (int)percentage / rightRows;

    /// <summary>
    /// These apply the same shares that Reveal applies row by row, so using one for a row that
    /// Reveal also handles counts it twice.
    /// </summary>
    public void UpdatePlayerPercentages() => playerPercentage += tempPlayerPercentage;
    public void UpdatePlayerPercentagesForSpecial() => playerPercentage += tempPlayerPercentage;
    public void UpdatePlayerPercentagesForStinky() => playerPercentage -= tempPlayerPercentage;
    public void UpdateEnemyPercentage() => enemyPercentage += tempEnemyPercentage;

    public void UpdatePercetageText()
    {
        if (playerPercentageText is not null) playerPercentageText.Value = PercentText(playerPercentage);
        if (enemyPercentageText is not null) enemyPercentageText.Value = PercentText(enemyPercentage);
        FillAnimation(0.5f);
    }

    public void FillAnimation(float duration)
    {
        // Whole-point shares can fall short of a full score: 100 over 3 rows gives 33 each and
        // sums to 99, which is raised to 100 here. Only the player's total is raised.
        if (playerPercentage >= 96) playerPercentage = 100;
        playerProgressionFillbar?.DoFillAmount(playerPercentage / 100f, duration).SetEase(TweenEase.Linear);
        enemyProgressionFillbar?.DoFillAmount(enemyPercentage / 100f, duration).SetEase(TweenEase.Linear);
    }

    public SequenceHandle itemsOnOFF() => StartSequence(Reveal());

    private IEnumerator Reveal()
    {
        int rows = Math.Max(playerItems.Count, enemyItems.Count);
        var hold = Wait.Seconds(1f);
        for (int i = 0; i < rows; i++)
        {
            var player = RowAt(playerItems, i);
            if (player is not null)
            {
                player.GameObject.SetActive(true);
                if (player.isRight) playerPercentage += tempPlayerPercentage;
                else if (player.Name == DirtRow) playerPercentage -= tempPlayerPercentage;
                else if (player.Name == SpecialRow) playerPercentage += tempPlayerPercentage;
            }
            var enemy = RowAt(enemyItems, i);
            if (enemy is not null)
            {
                enemy.GameObject.SetActive(true);
                if (enemy.isRight) enemyPercentage += tempEnemyPercentage;
            }
            yield return hold;
            player?.GameObject.SetActive(false);
            enemy?.GameObject.SetActive(false);
        }
        // A finish that ends in a punch decides once the punch has played out.
        if (!PunchFinish.ThrowOnLevel()) CheckWinFail();
    }

    private static ComparisonItem? RowAt(List<ComparisonItem?> rows, int i) =>
        i < rows.Count && rows[i].IsLive() ? rows[i] : null;

    public void CheckWinFail()
    {
        var gameplay = VestraGamePlay.instance;
        if (gameplay is null)
        {
            Log.Warning("CheckWinFail: Gameplay instance is null.");
            return;
        }
        decided = true;
        if (Decides(gameplay.LevelProgress)) gameplay.Win();
        else gameplay.Fail();
    }

    /// <summary>The power bar wins at 0.8 or more; the bar's float is compared with a little slack so 0.8 reached by tenths still counts.</summary>
    public static bool Decides(float power) => power >= WinThreshold - 1e-4f;

    // A side's shown value stays within a full bar either way (a dirty row only takes a step back off).
    private const int CachedPercentLimit = 100;
    private static readonly string?[] PercentTexts = new string?[2 * CachedPercentLimit + 1];

    /// <summary>The shown text of a percentage; each value's text is made once, since every row of the reveal rewrites both.</summary>
    public static string PercentText(int value)
    {
        if (value < -CachedPercentLimit || value > CachedPercentLimit) return Format(value);
        return PercentTexts[value + CachedPercentLimit] ??= Format(value);
    }

    private static string Format(int value) => value.ToString(System.Globalization.CultureInfo.InvariantCulture) + "%";
}
