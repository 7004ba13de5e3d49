using Raylib_cs;
using Vestra.Desktop.Presentation;
using Vestra.Desktop.Rendering;

namespace Vestra.Desktop.DevPanel;

/// <summary>
/// One page of the developer panel as lines: section headings, name/value rows, wrapped notes and
/// rows of buttons. Pages are rebuilt a few times a second, never per frame.
/// </summary>
public sealed class PanelContent
{
    public const int MaxButtonsPerRow = 3;

    public enum LineKind { Heading, Value, Note, Buttons }

    public readonly record struct Line(LineKind Kind, string Left, string Right, Color Tint, int FirstButton, int ButtonCount);

    /// <summary>A button: its caption, whether it shows as switched on, and what it does.</summary>
    public readonly record struct Button(string Caption, bool On, Action Click);

    private readonly List<Line> _lines = new();
    private readonly List<Button> _buttons = new();
    private bool _newRow = true;

    public IReadOnlyList<Line> Lines => _lines;
    public IReadOnlyList<Button> Buttons => _buttons;

    public void Clear()
    {
        _lines.Clear();
        _buttons.Clear();
        _newRow = true;
    }

    public void Heading(string text) => Add(new Line(LineKind.Heading, text, "", default, 0, 0));

    public void Value(string name, string value, Color tint) => Add(new Line(LineKind.Value, name, value, tint, 0, 0));

    public void Value(string name, bool value) => Value(name, value ? "true" : "false", value ? ScreenColors.Accent : ScreenColors.Muted);

    public void Note(string text, Color tint) => Add(new Line(LineKind.Note, text, "", tint, 0, 0));

    /// <summary>Starts a row of buttons; <see cref="Add(string, bool, Action)"/> fills it.</summary>
    public void Row() => _newRow = true;

    public void Add(string caption, bool on, Action click)
    {
        if (_newRow || _lines[^1].ButtonCount >= MaxButtonsPerRow)
        {
            _lines.Add(new Line(LineKind.Buttons, "", "", default, _buttons.Count, 0));
            _newRow = false;
        }
        _buttons.Add(new Button(caption, on, click));
        _lines[^1] = _lines[^1] with { ButtonCount = _lines[^1].ButtonCount + 1 };
    }

    private void Add(Line line)
    {
        _lines.Add(line);
        _newRow = true;
    }
}
