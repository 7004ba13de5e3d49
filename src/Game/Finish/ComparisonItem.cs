using System.Numerics;
using Vestra.Engine;

namespace Vestra.Game;

/// <summary>One row of the comparison screen: an item name with a tick or a cross, animated when revealed.</summary>
public sealed class ComparisonItem : Behaviour
{
    public const float RevealHeight = -305f;
    public const float ExitHeight = -9f;

    public Image? panelImage;
    public Image? tickCrossImage;
    public string? tickImage;
    public string? crossImage;
    public Text? itemText;
    public bool isChecked;
    public bool isRight;

    /// <summary>Whether the mark shows the tick (rows are built showing it), for views that colour it.</summary>
    public ObservableValue<bool> ShowsTick { get; } = new(true);

    private readonly Action _afterScale;
    private readonly Action _slideAway;

    // Made with the row before the run, so revealing a row for the first time allocates nothing.
    public ComparisonItem()
    {
        _afterScale = AfterScale;
        _slideAway = SlideAway;
    }

    public void InitializeItemName(string ItemText)
    {
        if (itemText is not null) itemText.Value = ItemText;
    }

    public void ItemRightOrWorng(bool IsRight)
    {
        isChecked = true;
        isRight = IsRight;
        if (tickCrossImage is not null) tickCrossImage.Sprite = IsRight ? tickImage : crossImage;
        ShowsTick.Value = IsRight;
    }

    protected override void OnEnable()
    {
        if (SoundController.instance.IsLive()) SoundController.instance!.ChangeDressSound();
        Fade(0f, 0.01f);
        Transform.DoLocalMoveY(RevealHeight, 0.25f);
        Fade(1f, 0.25f);
        Transform.DoScale(1.5f, 0.25f).OnComplete(_afterScale);
    }

    private void AfterScale() => Invoke(_slideAway, 0.5f, realTime: true);

    private void SlideAway()
    {
        if (SoundController.instance.IsLive()) SoundController.instance!.GoodItemSound();
        Transform.DoLocalMoveY(ExitHeight, 0.25f);
        Fade(0f, 0.25f);
        if (ComaprisonController.instance.IsLive()) ComaprisonController.instance!.UpdatePercetageText();
    }

    private void Fade(float alpha, float duration)
    {
        itemText?.DoFade(alpha, duration);
        panelImage?.DoFade(alpha, duration);
        tickCrossImage?.DoFade(alpha, duration);
    }
}
