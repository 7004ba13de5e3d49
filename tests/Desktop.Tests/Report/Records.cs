/*
 * Builds the records and data folders the report tests read. Line makes a record from name and
 * value pairs, and the level, currency and ad helpers call it with the parameters their event
 * carries. Folder writes such records to disk beside a log and, if asked, a preferences database
 * made by Prefs. Nothing here checks that times rise or balances add up, so a fixture has to be
 * consistent by itself.
 */
using System.Globalization;
using Vestra.Platform;
using Vestra.Services;

namespace Vestra.Desktop.Tests.Report;

/// <summary>Analytics records in the data folder's shape, written by hand for small fixtures.</summary>
public static class Records
{
    /// <summary>A record as the analytics file holds it; parameters are (name, value) pairs and may repeat a name, as ad records do.</summary>
    public static PlatformRecord Line(double time, string name, params (string Name, object Value)[] parameters) =>
        new(RecordKind.Call, "Analytics", name, time, new DateTime(2027, 1, 5, 3, 0, 0, DateTimeKind.Utc), parameters.Select(p => p.Value switch
        {
            string s => RecordParameter.Of(p.Name, s),
            double d => RecordParameter.Of(p.Name, d),
            _ => RecordParameter.Of(p.Name, Convert.ToInt64(p.Value, CultureInfo.InvariantCulture)),
        }).ToList());

    /// <summary>
    /// The type "Classic" marks a level; with "Mode1" the figures treat the record as an apartment
    /// visit and its number as no level.
    /// </summary>
    public static PlatformRecord Start(double t, int level, string type = "Classic") => Line(t, "LevelStart", ("LevelType", type), ("LevelNo", level), ("LevelFailReason", "NotApplicable"));
    public static PlatformRecord Win(double t, int level, string type = "Classic") => Line(t, "LevelComplete", ("LevelType", type), ("LevelNo", level), ("LevelFailReason", "NotApplicable"));
    /// <summary>
    /// The reason is fixed, so fail counts and OutOfHealth counts agree in these fixtures.
    /// </summary>
    public static PlatformRecord Fail(double t, int level) => Line(t, "LevelFailed", ("LevelType", "Classic"), ("LevelNo", level), ("LevelFailReason", "OutOfHealth"));

    /// <summary>
    /// The balance is the one after the coins are added, and the caller has to work it out. "N.A"
    /// stands for no placement.
    /// </summary>
    public static PlatformRecord Earn(double t, string source, int amount, int balance, int level, string placement = "N.A") =>
        Line(t, FirebaseManager.EarnVirtualCurrency, ("virtual_currency_name", "Coins"), ("value", amount), ("source", source), ("balance", balance), ("LevelNo", level), ("placement", placement));

    /// <summary>
    /// The amount is given as a positive number; the event name alone says that coins were spent.
    /// </summary>
    public static PlatformRecord Spend(double t, string source, int amount, int balance, int level) =>
        Line(t, FirebaseManager.SpendVirtualCurrency, ("virtual_currency_name", "Coins"), ("value", amount), ("source", source), ("balance", balance), ("LevelNo", level), ("placement", "N.A"));

    /// <summary>A mediation paid ad as the layer writes it: "ad_impression", then "AdPaid" with the placement at the same moment.</summary>
    public static PlatformRecord[] MaxPaid(double t, string mediationFormat, string format, string placement, double revenue, int level) =>
    [
        Line(t, "ad_impression", ("ad_platform", "AppLovin"), ("ad_source", "TestExchange"), ("ad_unit_name", "unit"), ("ad_format", mediationFormat), ("value", revenue), ("currency", "USD")),
        AdRecord(t, "AdPaid", "Max", format, placement, revenue, level),
    ];

    /// <summary>
    /// LevelNo appears twice, so a reader of these records must accept a repeated name. Revenue is
    /// an object because a paid ad passes a double and a request the text "N.A". Pass no float:
    /// Line knows only strings and doubles and turns other values into whole numbers.
    /// </summary>
    public static PlatformRecord AdRecord(double t, string status, string platform, string format, string placement, object revenue, int level) =>
        Line(t, status, ("Placeholder", placement), ("LevelNo", level), ("AdSource", "N.A"), ("AdPlatform", platform), ("AdUnitName", "N.A"),
            ("Currency", "USD"), ("Revenue", revenue), ("LevelNo", level), ("LevelType", "Classic"), ("AdFormat", format));

    /// <summary>A data folder holding the lines as its analytics file, a log naming the player, and optionally a saved balance.</summary>
    public static string Folder(string parent, string name, IEnumerable<PlatformRecord> records, string player = "good", int? coins = null)
    {
        var folder = Path.Combine(parent, name);
        Directory.CreateDirectory(folder);
        // One JSON record per line, in the order given; that order matters, since a fall in time
        // starts a new session.
        File.WriteAllLines(Path.Combine(folder, PlatformRecords.AnalyticsFile), records.Select(PlatformRecords.ToJsonLine));
        // The player's name is known only from this log line, so its wording must stay one that
        // the log scan recognises.
        File.WriteAllText(Path.Combine(folder, "log.txt"), $"2027-01-05 03:00:00.000 [Debug] Autoplay ({player}) presses PlayButton\n");
        // Zero coins still writes a database with a balance of 0; only null leaves the folder
        // without one.
        if (coins is { } c) Prefs(folder, ("Coins", c));
        return folder;
    }

    /// <summary>
    /// Call it once per folder with distinct keys: a second call fails because the table exists,
    /// and a repeated key breaks the primary key.
    /// </summary>
    public static void Prefs(string folder, params (string Key, double Value)[] values)
    {
        // Without pooling the file is closed when the connection is disposed. A pooled connection
        // would keep it open, and on Windows the test's folder could then not be deleted.
        using var db = new Microsoft.Data.Sqlite.SqliteConnection($"Data Source={Path.Combine(folder, "prefs.db")};Pooling=False");
        db.Open();
        using var create = db.CreateCommand();
        create.CommandText = "CREATE TABLE prefs (key TEXT PRIMARY KEY NOT NULL, type INTEGER NOT NULL, value NOT NULL) WITHOUT ROWID";
        create.ExecuteNonQuery();
        foreach (var (key, value) in values)
        {
            // A new command for each row starts with no parameters, so $k and $v are not added
            // twice.
            using var insert = db.CreateCommand();
            insert.CommandText = "INSERT INTO prefs VALUES ($k, 0, $v)";
            insert.Parameters.AddWithValue("$k", key);
            insert.Parameters.AddWithValue("$v", value);
            insert.ExecuteNonQuery();
        }
    }
}
