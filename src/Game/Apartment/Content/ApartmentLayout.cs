/*
 * Turns the apartment's JSON text into one layout object, or into a list of problems. Load reads
 * the text and gives it to Parse, which walks the top-level fields and hands lists and entries to
 * the private helpers. They share the ContentReader passed to them: a helper that meets a bad
 * value records an error there and still returns something usable, so one pass can report many
 * problems. Only after the cross-checks on names, counts and rooms does Parse look at HasErrors,
 * and it builds the layout only when there are none. Code that adds a check must therefore record
 * an error, since a returned default alone would go unnoticed.
 */
using System.Numerics;
using System.Text.Json;
using Vestra.Engine;

namespace Vestra.Game;

/// <summary>
/// The apartment file: the living room's fixed shell, the blocking area, the expanded area (a wall
/// piece per wall variation and the shell shown with them), the room objects, where the avatar
/// starts and how the camera follows it. Read and checked as a whole; every problem names its entry and field.
/// </summary>
public sealed class ApartmentLayout
{
    public const string FileName = "apartment.json";
    /// <summary>
    /// Counts both the looks of a furnished object and the pieces in WallPieces, because the wall's
    /// chosen variation picks the piece; the two cannot be changed apart.
    /// </summary>
    public const int VariationCount = 3;
    public const int MaterialCount = 3;

    /// <summary>How far from the middle anything of the apartment may be placed, in world units.</summary>
    public const float Extent = 60f;

    /// <summary>The avatar starts on a floor, at most this high.</summary>
    public const float MaxStandHeight = 3f;

    /// <summary>
    /// Limits each axis on its own, not the distance, so an offset of 30, 30, 30 still passes.
    /// </summary>
    public const float MaxCameraOffset = 30f;

    /// <summary>
    /// These four lists are what the reader's field checks accept at each level. A field newly read
    /// below has to be added to its list as well.
    /// </summary>
    private static readonly string[] TopFields = ["avatar", "routes", "cameraOffset", "structure", "blocking", "wallPieces", "shell", "objects"];
    private static readonly string[] ObjectFields = ["name", "item", "type", "room", "role", "price", "duration", "growTime", "spot", "at", "turn", "display", "materials", "colours", "variations"];
    private static readonly string[] VariationFields = ["name", "display", "parts"];
    private static readonly string[] PartFields = ["shape", "at", "size", "color", "turn", "solid", "paint"];

    public required Vector3 AvatarStart { get; init; }
    public required Vector3 CameraOffset { get; init; }

    /// <summary>Per room, the floor points a walker passes on its way from the living room, through the doorways.</summary>
    public required IReadOnlyDictionary<RoomType, IReadOnlyList<Vector2>> Routes { get; init; }
    public required IReadOnlyList<ApartmentPart> Structure { get; init; }
    public required IReadOnlyList<ApartmentPart> Blocking { get; init; }
    /// <summary>
    /// Indexed by wall variation: the inner list at 0 belongs to the first one. Parse refuses any
    /// count other than VariationCount.
    /// </summary>
    public required IReadOnlyList<IReadOnlyList<ApartmentPart>> WallPieces { get; init; }
    public required IReadOnlyList<ApartmentPart> Shell { get; init; }
    /// <summary>
    /// Kept in file order, with names unique by exact, case-sensitive comparison.
    /// </summary>
    public required IReadOnlyList<ApartmentObjectEntry> Objects { get; init; }

    /// <summary>Reads and checks a file; a file with problems throws them all.</summary>
    public static ApartmentLayout Load(string path)
    {
        // The palette comes from the folder that holds the apartment file. GetFullPath is needed
        // for a bare file name, whose directory part would otherwise be empty.
        var reader = new ContentReader(Path.GetFileName(path), Palette.ReadLenient(Path.GetDirectoryName(Path.GetFullPath(path))!));
        string json;
        // Only failures to read the file become content problems; another kind of exception passes
        // through to the caller unchanged.
        try { json = DataFiles.ReadText(path); }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            reader.Error("file", "", $"cannot be read ({ex.Message})");
            throw new ContentException(reader.Errors);
        }
        return Parse(json, reader) ?? throw new ContentException(reader.Errors);
    }

    /// <summary>Reads the file's text; null with the problems in the reader when it is not a usable apartment.</summary>
    public static ApartmentLayout? Parse(string json, ContentReader reader)
    {
        // The document is disposed when Parse returns, so the layout must hold only copied values
        // and never a JsonElement.
        using var doc = reader.Parse(json);
        if (doc is null) return null;
        var root = doc.RootElement;
        if (!reader.IsObject(root, "file")) return null;
        reader.OnlyTopFields(root, "file", TopFields);
        var avatar = Point3(reader, root, "file", "avatar");
        // A missing avatar comes back as 0, 0, 0, which passes this check, so it is reported once
        // as missing and not a second time for its height.
        if (avatar.Y < 0f || avatar.Y > MaxStandHeight)
            reader.Error("file", "avatar", $"must stand on a floor: its height (the second number) must be from 0 to {MaxStandHeight}, not {avatar.Y}");
        var camera = Point3(reader, root, "file", "cameraOffset", MaxCameraOffset);
        var routes = ReadRoutes(reader, root);
        var structure = Parts(reader, root, "file", "structure");
        var blocking = Parts(reader, root, "file", "blocking");
        var pieces = new List<IReadOnlyList<ApartmentPart>>();
        // Each piece is itself a bare list of parts with no field name of its own, hence PartList
        // and not Parts.
        foreach (var (item, entry) in reader.Items(root, "file", "wallPieces", required: true))
            pieces.Add(PartList(reader, item, entry));
        if (pieces.Count != VariationCount) reader.Error("file", "wallPieces", $"must hold {VariationCount} pieces, one per wall variation, not {pieces.Count}");
        var shell = Parts(reader, root, "file", "shell");
        var objects = new List<ApartmentObjectEntry>();
        var names = new HashSet<string>(StringComparer.Ordinal);
        foreach (var (item, entry) in reader.Items(root, "file", "objects", required: true))
        {
            var o = Object(reader, item, entry);
            // Null means the entry was not a JSON object. An entry with bad fields still comes
            // back, so its name and room take part in the checks that follow.
            if (o is null) continue;
            if (!names.Add(o.Name)) reader.Error($"{entry} \"{o.Name}\"", "name", $"\"{o.Name}\" is used by an earlier object; each object needs its own name for its saved values");
            objects.Add(o);
        }
        // Runs even after earlier errors, so one mistake can show twice: a misspelt role on a
        // room's only key object is reported there and again as a room without a key.
        CheckRooms(reader, objects);
        // The single gate between problems and a layout. Defaults returned by the helpers, such as
        // zero vectors, cannot get past it.
        if (reader.HasErrors) return null;
        return new ApartmentLayout
        {
            AvatarStart = avatar,
            CameraOffset = camera,
            Routes = routes,
            Structure = structure,
            Blocking = blocking,
            WallPieces = pieces,
            Shell = shell,
            Objects = objects,
        };
    }

    /// <summary>The objects of one room.</summary>
    public IEnumerable<ApartmentObjectEntry> InRoom(RoomType room) => Objects.Where(o => o.Room == room);

    /// <summary>
    /// Reads one object entry, collecting its problems as it goes. The checks on lists depend on
    /// whether the entry is the Cash50 pad, which has no furniture to describe.
    /// </summary>
    private static ApartmentObjectEntry? Object(ContentReader r, JsonElement o, string listEntry)
    {
        if (!r.IsObject(o, listEntry)) return null;
        var name = r.Text(o, listEntry, "name");
        // Once the name is known it joins the list position in later messages, so that a problem
        // can be found in a long file.
        var entry = name.Length > 0 ? $"{listEntry} \"{name}\"" : listEntry;
        r.OnlyFields(o, entry, ObjectFields);
        var display = r.Text(o, entry, "display");
        var item = r.Choice<ItemName>(o, entry, "item");
        var type = r.Choice<ItemType>(o, entry, "type");
        var room = r.Choice<RoomType>(o, entry, "room");
        var role = r.Text(o, entry, "role");
        if (role is not ("key" or "other")) r.Error(entry, "role", $"must be \"key\" (opens the room's extra contents) or \"other\", not \"{role}\"");
        int price = r.Int(o, entry, "price", 1, 100000);
        int duration = r.Int(o, entry, "duration", 1, 600);
        // The rate is a whole-number division: 50 over 60 gives 0, which would never finish. 100
        // over 30 gives 3 per second, so that passes but takes about 33 seconds, not 30.
        if (price < duration) r.Error(entry, "price", $"{price} over {duration} s pays at a rate of 0 per second and never unlocks; give at least the duration");
        float grow = r.Float(o, entry, "growTime", 0f, 10f);
        var spot = Point2(r, o, entry, "spot");
        var at = Point2(r, o, entry, "at");
        float turn = r.Float(o, entry, "turn", -360f, 360f, 0f);
        // For the pad the three lists below may be absent; for other items a missing list is an
        // error.
        bool pad = item == ItemName.Cash50;
        if (pad && type != ItemType.Ad) r.Error(entry, "type", "the Cash50 pad pays out after a video and must be Ad");
        var materials = new List<Color>();
        foreach (var (value, _) in r.Items(o, entry, "materials", required: !pad))
            materials.Add(r.Palette.Read(r, value, entry, "materials"));
        var colours = new List<string>();
        // Colour names pair with materials by position. A bad name is left out of the list, so it
        // also trips the count comparison below.
        foreach (var (value, cEntry) in r.Items(o, entry, "colours", required: !pad))
        {
            if (value.ValueKind == System.Text.Json.JsonValueKind.String && value.GetString() is { Length: > 0 } colour) colours.Add(colour);
            else r.Error(entry, "colours", $"{cEntry} must be the non-empty name a player reads for the colour, not {value.GetRawText()}");
        }
        var variations = new List<ApartmentVariation>();
        foreach (var (value, vEntry) in r.Items(o, entry, "variations", required: !pad))
        {
            var ve = $"{entry} {vEntry}";
            // A skipped variation lowers the count, so the check for three variations reports it
            // too.
            if (!r.IsObject(value, ve)) continue;
            r.OnlyFields(value, ve, VariationFields);
            var vName = r.Text(value, ve, "name");
            var vDisplay = r.Text(value, ve, "display");
            var parts = Parts(r, value, ve, "parts");
            // Parts returns an empty list for a missing field as well as for an empty one, so this
            // check covers both.
            if (parts.Count == 0) r.Error(ve, "parts", "must hold at least one part");
            if (item == ItemName.Wall && !parts.Any(p => p.Paint)) r.Error(ve, "parts", "a wall variation needs a part marked paint, whose second material is the chosen one");
            variations.Add(new ApartmentVariation(vName, vDisplay, parts));
        }
        if (pad)
        {
            if (variations.Count > 0) r.Error(entry, "variations", "the Cash50 pad has no furniture");
        }
        else
        {
            if (variations.Count != VariationCount) r.Error(entry, "variations", $"must hold {VariationCount} variations (Basic, Simple, Rewarded), not {variations.Count}");
            if (materials.Count != MaterialCount) r.Error(entry, "materials", $"must hold {MaterialCount} colours (Basic, Simple, Rewarded), not {materials.Count}");
            // Compared with the materials actually read, not with the constant: two materials with
            // two names give only the materials error, while two materials with three names give
            // both.
            if (colours.Count != materials.Count) r.Error(entry, "colours", $"must name each of the {materials.Count} materials, not {colours.Count}");
        }
        return new ApartmentObjectEntry(name, display, item, type, room, role == "key", price, duration, grow, spot, at, turn, materials, colours, variations);
    }

    /// <summary>Every room needs key objects, or its extra contents never show and it never counts as unlocked.</summary>
    private static void CheckRooms(ContentReader r, List<ApartmentObjectEntry> objects)
    {
        foreach (var room in Enum.GetValues<RoomType>())
        {
            // The pad is left out, so marking it as key does not satisfy its room.
            var inRoom = objects.Where(o => o.Room == room && o.Item != ItemName.Cash50).ToList();
            if (!inRoom.Any(o => o.Key)) r.Error("objects", "role", $"room {room} has no object with role \"key\"");
        }
        if (!objects.Any(o => o.Room == RoomType.LivingRoom && o.Item == ItemName.Wall))
            r.Error("objects", "item", "the living room needs a Wall object; its variation picks the expanded area's wall piece");
    }

    /// <summary>
    /// Reads one list of floor points for each RoomType, the living room included. In a layout that
    /// passes, a lookup by any defined room therefore succeeds.
    /// </summary>
    private static Dictionary<RoomType, IReadOnlyList<Vector2>> ReadRoutes(ContentReader r, JsonElement root)
    {
        var routes = new Dictionary<RoomType, IReadOnlyList<Vector2>>();
        // TryGetProperty throws on anything but an object; Parse has already checked the root.
        if (!root.TryGetProperty("routes", out var value))
        {
            r.Error("file", "routes", "is missing");
            return routes;
        }
        if (!r.IsObject(value, "routes")) return routes;
        r.OnlyFields(value, "routes", Enum.GetNames<RoomType>());
        foreach (var room in Enum.GetValues<RoomType>())
        {
            var points = new List<Vector2>();
            foreach (var (item, entry) in r.Items(value, "routes", room.ToString(), required: true))
            {
                // A bad pair yields 0, 0 along with its error, so indexing both numbers is fine.
                var v = NumberList(r, item, "routes", entry, 2);
                points.Add(new Vector2(v[0], v[1]));
            }
            routes[room] = points;
        }
        return routes;
    }

    /// <summary>
    /// Reads parts from a named field of an object. Entries that are not objects are dropped after
    /// being reported; the others keep their file order.
    /// </summary>
    private static List<ApartmentPart> Parts(ContentReader r, JsonElement obj, string entry, string field)
    {
        var parts = new List<ApartmentPart>();
        foreach (var (item, pEntry) in r.Items(obj, entry, field, required: true))
            if (Part(r, item, $"{entry} {pEntry}") is { } p) parts.Add(p);
        return parts;
    }

    /// <summary>
    /// Does the same for a list that is an element of another list, and so has no field to look up.
    /// </summary>
    private static List<ApartmentPart> PartList(ContentReader r, JsonElement list, string entry)
    {
        var parts = new List<ApartmentPart>();
        foreach (var (item, pEntry) in r.ListItems(list, entry, "parts"))
            if (Part(r, item, pEntry) is { } p) parts.Add(p);
        return parts;
    }

    private static ApartmentPart? Part(ContentReader r, JsonElement p, string entry)
    {
        if (!r.IsObject(p, entry)) return null;
        r.OnlyFields(p, entry, PartFields);
        var shape = r.Choice<Shape>(p, entry, "shape");
        var at = Point3(r, p, entry, "at");
        // A side may be as long as the full span from -60 to 60, which is 120, twice the limit for
        // a position.
        var size = Point3(r, p, entry, "size", 2f * Extent);
        // The number check accepts negatives and zero, so sizes need this extra test. A missing
        // size is read as zeros and is reported here as well.
        if (size.X <= 0f || size.Y <= 0f || size.Z <= 0f) r.Error(entry, "size", "every side must be above 0");
        var color = r.Colour(p, entry, "color");
        float turn = r.Float(p, entry, "turn", -360f, 360f, 0f);
        bool solid = r.Flag(p, entry, "solid", false);
        bool paint = r.Flag(p, entry, "paint", false);
        return new ApartmentPart(shape, at, size, color, turn, solid, paint);
    }

    private static Vector3 Point3(ContentReader r, JsonElement obj, string entry, string field, float limit = Extent)
    {
        var v = Numbers(r, obj, entry, field, 3, limit);
        return new Vector3(v[0], v[1], v[2]);
    }

    private static Vector2 Point2(ContentReader r, JsonElement obj, string entry, string field)
    {
        var v = Numbers(r, obj, entry, field, 2, Extent);
        return new Vector2(v[0], v[1]);
    }

    /// <summary>
    /// The array returned has exactly count elements, even on error, so the Point helpers can index
    /// it without checking.
    /// </summary>
    private static float[] Numbers(ContentReader r, JsonElement obj, string entry, string field, int count, float limit)
    {
        if (obj.TryGetProperty(field, out var v)) return NumberList(r, v, entry, field, count, limit);
        r.Error(entry, field, "is missing");
        return new float[count];
    }

    /// <summary>A list of numbers each within -limit..limit, which keeps every place and size inside the apartment.</summary>
    private static float[] NumberList(ContentReader r, JsonElement v, string entry, string field, int count, float limit = Extent)
    {
        var values = new float[count];
        bool ok = v.ValueKind == JsonValueKind.Array && v.GetArrayLength() == count;
        if (ok)
        {
            int i = 0;
            foreach (var n in v.EnumerateArray())
            {
                // The limit is tested on the double, before narrowing: 60.000001 is refused,
                // although as a float it would round to 60.
                if (n.ValueKind == JsonValueKind.Number && n.TryGetDouble(out var d) && double.IsFinite(d) && Math.Abs(d) <= limit) values[i] = (float)d;
                else ok = false;
                // Advances past a bad element too, so the good numbers stay at their own
                // positions.
                i++;
            }
        }
        // One error covers the whole list and quotes it, however many of its elements are wrong.
        if (!ok) r.Error(entry, field, $"must be a list of {count} numbers from {-limit} to {limit}, not {v.GetRawText()}");
        return values;
    }
}
