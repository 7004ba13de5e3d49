using Vestra.Engine;

namespace Vestra.Game;

/// <summary>
/// The autoplayer's answers to the reward and story panels: it claims the multiplier or declines,
/// and picks the simple or the special reply, each at random from its own seeded draw; it buys one
/// power-up per level when the price shows on a cash button. Like a person it reads the replies
/// and watches the multiplier move for a moment before it answers, and gives up a video answer
/// when no video is ready.
/// </summary>
public sealed class AutoplayChoices(int seed)
{
    private readonly GameRandom _random = new(seed);
    private Button? _rewardChoiceFor, _replyChoiceFor;
    private bool _claim, _special;
    private double _answerAt, _replyAt;
    private Scene? _boughtIn;

    /// <summary>Names to press, most urgent first, given the buttons that can be pressed now.</summary>
    public IEnumerable<string> Economy(List<Button> onScreen, double now)
    {
        yield return "StoryContinueButton";
        if (Find(onScreen, "SimpleReply") is { } simple)
        {
            if (simple != _replyChoiceFor)
            {
                _replyChoiceFor = simple;
                _special = _random.Range(0, 2) == 1;
                _replyAt = now + _random.Range(0.8f, 2f);
            }
            if (now < _replyAt) yield break;
            if (NoVideoNoted()) _special = false;
            yield return _special ? "SpecialReply" : "SimpleReply";
            yield return _special ? "SimpleReply" : "SpecialReply";
        }
        if (Find(onScreen, "ClaimButton") is { } claim)
        {
            if (claim != _rewardChoiceFor)
            {
                _rewardChoiceFor = claim;
                _claim = _random.Range(0, 2) == 1;
                _answerAt = now + _random.Range(0.3f, 1.5f);
            }
            if (now < _answerAt) yield break;
            if (NoVideoNoted()) _claim = false;
            yield return _claim ? "ClaimButton" : "DeclineButton";
            yield return _claim ? "DeclineButton" : "ClaimButton";
        }
        if (Find(onScreen, "CashButton") is { } cash && cash.GameObject.Scene != _boughtIn) yield return "CashButton";
    }

    /// <summary>Told of every press, so a level buys only one power-up.</summary>
    public void Pressed(Button button)
    {
        if (button.Name == "CashButton") _boughtIn = button.GameObject.Scene;
    }

    // A person whose video choice met "no video right now" takes the other answer instead of pressing again.
    private static bool NoVideoNoted() => GameObject.FindObjectOfType<ButtonNote>() is { Showing: true };

    private static Button? Find(List<Button> buttons, string name)
    {
        foreach (var b in buttons)
            if (b.Name == name) return b;
        return null;
    }
}
