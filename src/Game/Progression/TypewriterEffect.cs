using System.Collections;
using Vestra.Engine;

namespace Vestra.Game;

/// <summary>
/// Types a label out character by character, holds it, erases it and types it again, forever. The
/// first pass starts 2 s of real time after start; typing and holding run on game time.
/// </summary>
public sealed class TypewriterEffect : Behaviour
{
    public const float StartDelay = 2f;

    public Text? textComponent;
    public float typingSpeed = 0.05f;
    public float waitTime = 2f;
    public string originalText = "";
    public bool isFirstTime = true;

    private Wait? _charWait, _holdWait;

    protected override void Start() => Invoke(Begin, StartDelay, realTime: true);

    private void Begin()
    {
        originalText = textComponent?.Value ?? "";
        _charWait = Wait.Seconds(typingSpeed);
        _holdWait = Wait.Seconds(waitTime);
        StartSequence(TypeEraseRepeat());
    }

    private IEnumerator TypeEraseRepeat()
    {
        if (isFirstTime)
        {
            isFirstTime = false;
            yield return EraseText();
        }
        while (true)
        {
            yield return EraseText();
            yield return TypeText();
            yield return _holdWait;
        }
    }

    private IEnumerator TypeText()
    {
        if (textComponent is null) yield break;
        for (int i = 1; i <= originalText.Length; i++)
        {
            textComponent.Value = Prefix(i);
            yield return _charWait;
        }
    }

    private IEnumerator EraseText()
    {
        if (textComponent is null) yield break;
        int n = textComponent.Value.Length;
        for (int i = 0; i < n; i++)
        {
            var current = textComponent.Value;
            if (current.Length > 0)
                textComponent.Value = originalText.StartsWith(current, StringComparison.Ordinal) ? Prefix(current.Length - 1) : current[..^1];
            yield return _charWait;
        }
    }

    /// <summary>Prefixes of the authored text are made once, so cycles after the first allocate nothing.</summary>
    private string Prefix(int length)
    {
        if (_prefixes.Length != originalText.Length + 1) _prefixes = new string[originalText.Length + 1];
        return _prefixes[length] ??= originalText[..length];
    }

    private string?[] _prefixes = [];
}
