/*
 * Builds one HTML document by appending to a single StringBuilder, so the page's order is the
 * order of the calls. The constructor writes the head, opens the body and adds the title as the
 * top heading; the other methods each append one finished element. ToString supplies the closing
 * tags, and its result is the complete document.
 */
using System.Net;
using System.Text;

namespace Vestra.Desktop.Report;

/// <summary>
/// Writes a self-contained page: its style is inline and its images are data addresses, so it opens
/// without a network. Every text is escaped, since the data folders' names and values go into it.
/// </summary>
public sealed class HtmlPage
{
    /// <summary>
    /// Table sets the class "n" and Paragraph sets "note"; "look" takes effect only when a caller
    /// passes it to List as cssClass. Renaming a class here means changing those places too.
    /// </summary>
    private const string Style = """
        body { font-family: "DejaVu Sans", Verdana, sans-serif; margin: 24px auto; max-width: 1240px; color: #222; line-height: 1.45; }
        h1 { font-size: 28px; } h2 { margin-top: 40px; border-bottom: 2px solid #ccc; padding-bottom: 4px; } h3 { margin-top: 28px; }
        table { border-collapse: collapse; margin: 10px 0 18px; font-size: 14px; }
        th, td { border: 1px solid #ccc; padding: 4px 8px; text-align: left; vertical-align: top; }
        th { background: #f0f0f4; } td.n { text-align: right; font-variant-numeric: tabular-nums; }
        img { display: block; max-width: 100%; height: auto; margin: 8px 0 16px; }
        .note { color: #555; font-size: 14px; } .look li { margin: 4px 0; }
        nav a { margin-right: 14px; }
        """;

    private readonly StringBuilder _html = new();

    public HtmlPage(string title)
    {
        _html.Append("<!DOCTYPE html>\n<html lang=\"en\"><head><meta charset=\"utf-8\"><title>").Append(Escape(title))
            .Append("</title><style>").Append(Style).Append("</style></head><body>\n");
        Heading(1, title);
    }

    /// <summary>
    /// HtmlEncode also replaces quotation marks, so the result fits inside a double-quoted
    /// attribute as well as between tags.
    /// </summary>
    public static string Escape(string text) => WebUtility.HtmlEncode(text);

    public void Heading(int level, string text, string? id = null)
    {
        _html.Append("<h").Append(level);
        if (id is not null) _html.Append(" id=\"").Append(Escape(id)).Append('"');
        _html.Append('>').Append(Escape(text)).Append("</h").Append(level).Append(">\n");
    }

    public void Paragraph(string text, bool note = false) =>
        _html.Append(note ? "<p class=\"note\">" : "<p>").Append(Escape(text)).Append("</p>\n");

    public void List(IEnumerable<string> items, string cssClass = "")
    {
        _html.Append("<ul class=\"").Append(cssClass).Append("\">");
        foreach (var item in items) _html.Append("<li>").Append(Escape(item)).Append("</li>");
        _html.Append("</ul>\n");
    }

    /// <summary>Links to the page's sections by their ids.</summary>
    public void Contents(IEnumerable<(string Id, string Title)> sections)
    {
        _html.Append("<nav>");
        // Heading escapes its id the same way, so a link works when the same id is passed to both
        // methods.
        foreach (var (id, title) in sections) _html.Append("<a href=\"#").Append(Escape(id)).Append("\">").Append(Escape(title)).Append("</a>");
        _html.Append("</nav>\n");
    }

    /// <summary>A table; cells that read as numbers are aligned right.</summary>
    public void Table(IReadOnlyList<string> headers, IEnumerable<IReadOnlyList<string>> rows)
    {
        _html.Append("<table><tr>");
        foreach (var h in headers) _html.Append("<th>").Append(Escape(h)).Append("</th>");
        _html.Append("</tr>\n");
        foreach (var row in rows)
        {
            _html.Append("<tr>");
            // The test sees the cell before escaping, so entities cannot disturb the number
            // parsing.
            foreach (var cell in row)
                _html.Append(IsNumber(cell) ? "<td class=\"n\">" : "<td>").Append(Escape(cell)).Append("</td>");
            _html.Append("</tr>\n");
        }
        _html.Append("</table>\n");
    }

    /// <summary>An image from a data address, shown at its layout size.</summary>
    public void Image(string dataAddress, string description, int width, int height)
    {
        // The check runs before anything is appended, so a refused image leaves no half-written
        // tag in the page.
        if (!dataAddress.StartsWith("data:", StringComparison.Ordinal)) throw new ArgumentException("Only data addresses keep the page self-contained.", nameof(dataAddress));
        _html.Append("<img src=\"").Append(dataAddress).Append("\" alt=\"").Append(Escape(description))
            .Append("\" width=\"").Append(width).Append("\" height=\"").Append(height).Append("\">\n");
    }

    /// <summary>
    /// The closing tags go into the returned string and not into the builder, so calling this
    /// twice, or adding more content afterwards, still gives a well-formed page.
    /// </summary>
    public override string ToString() => _html + "</body></html>\n";

    /// <summary>
    /// Trailing percent signs, "s" and spaces are dropped before parsing: "85%" is tested as "85"
    /// and counts as a number. A range such as "3.0–4.5", a list of fail reasons or an empty cell
    /// does not parse and stays left-aligned.
    /// </summary>
    private static bool IsNumber(string cell) =>
        cell == Numbers.Unknown || double.TryParse(cell.TrimEnd('%', 's', ' '), System.Globalization.NumberStyles.Float, System.Globalization.CultureInfo.InvariantCulture, out _);
}
