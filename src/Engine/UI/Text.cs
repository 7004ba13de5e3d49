using System.Globalization;

namespace Vestra.Engine;

/// <summary>A text label; the renderer lays the string out in the rectangle.</summary>
public sealed class Text : Graphic
{
    // Null while a number set by SetNumber has not been read as text yet.
    private string? _value = "";
    private int _number;
    private bool _showsNumber;
    // Made for the first watcher only: most texts are never watched.
    private ObservableValue<int>? _writes;

    public Text() => RaycastTarget = false;

    /// <summary>The string shown; null reads back as empty.</summary>
    public string Value
    {
        get => _value ??= _number.ToString(CultureInfo.InvariantCulture);
        set
        {
            _value = value ?? "";
            _showsNumber = false;
            Written();
        }
    }

    /// <summary>Calls <paramref name="onChange"/> after every write of the text (not now); dispose to stop.</summary>
    public IDisposable Watch(Action onChange)
    {
        ArgumentNullException.ThrowIfNull(onChange);
        return (_writes ??= new ObservableValue<int>()).Subscribe(_ => onChange());
    }

    private void Written()
    {
        if (_writes is not null) _writes.Value++;
    }

    /// <summary>
    /// Shows a whole number, formatted only when the text is first read, so a count that changes
    /// while nothing draws it (a headless run) allocates nothing.
    /// </summary>
    public void SetNumber(int number)
    {
        if (_showsNumber && number == _number) return;
        _number = number;
        _showsNumber = true;
        _value = null;
        Written();
    }

    /// <summary>Size in canvas units.</summary>
    public float FontSize { get; set; } = 48f;

    public TextAlignment Alignment { get; set; } = TextAlignment.MiddleCenter;
    public bool Bold { get; set; }

    /// <summary>Wraps at the rectangle's width; off, the line runs past it.</summary>
    public bool Wrap { get; set; } = true;
}
