/*
 * Turns the JSON of one content file into checked AnimationClip and AnimatorTable objects.
 * AnimationLibrary first calls Parse for the document, then makes a reader per file and hands it
 * the array items one by one, with the clips of all files before any table, because tables look
 * their clips up by name. Clip and Table build on small field readers that check presence, kind
 * and range, and throw what Fault returns. The reader remembers the entry it is working on, so
 * that a fault raised deep inside a track or state still names its clip or table.
 */
using System.Text.Json;

namespace Vestra.Engine;

/// <summary>Reads the clips and state tables of one content file, failing on the first fault with its file, entry and field.</summary>
internal sealed class AnimationReader
{
    /// <summary>
    /// Largest gap between the first and last key of a loop that still counts as closed: a distance
    /// for offsets and scales, degrees per axis for angles.
    /// </summary>
    private const float LoopClosure = 1e-3f;

    // Every number has a range, so a clip that loads also plays: nothing lasts minutes, turns a
    // body without end or throws it out of sight.
    public const float MaxClipSeconds = 60f;
    public const float MaxFadeSeconds = 5f;
    /// <summary>
    /// Degrees on each axis, in both directions: three whole turns.
    /// </summary>
    public const float MaxAngle = 1080f;
    public const float MaxOffset = 50f;
    public const float MaxScale = 20f;
    /// <summary>
    /// Bounds the limits of float conditions and the numbers of a rate as well as int conditions.
    /// </summary>
    public const float MaxParameter = 1000f;
    /// <summary>
    /// Applies to one array at a time; AnimationLibrary checks its clips and tables arrays against
    /// it too.
    /// </summary>
    public const int MaxListItems = 500;
    private static readonly string[] ClipFields = { "name", "duration", "loop", "joints", "root", "position", "rotation", "scale", "events", "restoreOnDisable" };
    private static readonly string[] TableFields = { "name", "default", "crossFade", "states" };
    private static readonly string[] StateFields = { "clip", "when", "trigger", "onBool", "hold", "exitTrigger", "rate", "fade" };
    private static readonly string[] RateFields = { "float", "per", "min", "max" };
    private static readonly string[] ConditionFields = { "bool", "is", "float", "above", "below", "int", "equals" };
    private static readonly string[] EventFields = { "name", "time" };
    /// <summary>
    /// The names come from the enum, so a joint added to Joint is accepted in files without a
    /// change here.
    /// </summary>
    private static readonly string[] JointNames = Enum.GetNames<Joint>();

    private readonly string _file;
    /// <summary>
    /// Set at the start of Clip and Table and read by Fault. It keeps its value after they return,
    /// which lets AnimationLibrary report a duplicate name against the entry just read.
    /// </summary>
    private string _entry = "";

    public AnimationReader(string file) => _file = file;

    /// <summary>
    /// Accepts comments and trailing commas, and turns a syntax error into the content exception
    /// that names the file. The caller disposes the document, and must do so only after its
    /// elements have been read.
    /// </summary>
    public static JsonDocument Parse(string json, string file)
    {
        try { return JsonDocument.Parse(json, new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true }); }
        catch (JsonException ex) { throw new AnimationContentException(file, $"not valid JSON ({ex.Message})."); }
    }

    public AnimationClip Clip(JsonElement e, int index)
    {
        // The index identifies the entry until its name is known: a third clip without a name is
        // reported as clips[2], and later faults name the clip itself.
        _entry = $"clips[{index}]";
        Object(e, "", ClipFields);
        string name = Name(e, "name");
        _entry = $"clip '{name}'";
        float duration = Number(e, "duration", positive: true);
        if (duration > MaxClipSeconds) throw Fault("duration", $"{duration} is longer than {MaxClipSeconds} seconds.");
        bool loop = Flag(e, "loop");
        var joints = new KeyTrack?[Pose.JointCount];
        if (e.TryGetProperty("joints", out var js))
        {
            if (js.ValueKind != JsonValueKind.Object) throw Fault("joints", "must be an object of joint name to keys.");
            // Unknown names are refused before Enum.Parse, which would otherwise throw an
            // exception without file, entry or field.
            if (ContentFields.Unknown(_file, js, JointNames) is [var unknown, ..])
                throw Fault($"joints.{unknown}", $"is not a joint; joints are {string.Join(", ", JointNames)}.");
            // The numeric value of the joint is its slot in the array, the same index by which
            // AnimationClip.SampleInto fills the pose.
            foreach (var j in js.EnumerateObject())
                joints[(int)Enum.Parse<Joint>(j.Name)] = Track(j.Value, $"joints.{j.Name}", duration, loop, angles: true, -MaxAngle, MaxAngle);
        }
        var root = OptionalTrack(e, "root", duration, loop, angles: false, -MaxOffset, MaxOffset);
        var position = OptionalTrack(e, "position", duration, loop, angles: false, -MaxOffset, MaxOffset);
        var rotation = OptionalTrack(e, "rotation", duration, loop, angles: true, -MaxAngle, MaxAngle);
        var scale = OptionalTrack(e, "scale", duration, loop, angles: false, 0f, MaxScale);
        // An empty joints object leaves every slot null, so it counts as no motion too.
        if (root is null && position is null && rotation is null && scale is null && Array.TrueForAll(joints, t => t is null))
            throw Fault("joints", "the clip moves nothing: give joint, root, position, rotation or scale keys.");
        var events = new List<ClipEvent>();
        if (e.TryGetProperty("events", out var es))
        {
            if (es.ValueKind != JsonValueKind.Array) throw Fault("events", "must be an array of { name, time }.");
            int i = 0;
            foreach (var ev in Limited(es, "events").EnumerateArray())
            {
                string field = $"events[{i++}]";
                Object(ev, field, EventFields);
                string evName = Name(ev, "name", field + ".name");
                float time = Number(ev, "time", field: field + ".time");
                // The end of a loop is the same moment as its start, so an event there is refused.
                // With a duration of 2, time 2 is allowed in a clip played once but not in a loop,
                // where the event belongs at 0.
                if (time < 0f || time > duration || loop && time >= duration)
                    throw Fault(field + ".time", $"{time} is outside the clip (0 to {duration}{(loop ? ", the end excluded in a loop" : "")}).");
                events.Add(new ClipEvent(evName, time));
            }
        }
        bool restore = Flag(e, "restoreOnDisable");
        // Events may stand in any order in the file, since the AnimationClip constructor sorts
        // them by time.
        return new AnimationClip(name, duration, loop, joints, root, position, rotation, scale, events.ToArray(), restore);
    }

    /// <summary>
    /// Needs the clips of all files in the dictionary already, as a table may name a clip from
    /// another file.
    /// </summary>
    public AnimatorTable Table(JsonElement e, int index, IReadOnlyDictionary<string, AnimationClip> clips)
    {
        _entry = $"tables[{index}]";
        Object(e, "", TableFields);
        string name = Name(e, "name");
        _entry = $"table '{name}'";
        var defaultClip = ClipRef(e, "default", "default", clips);
        // A missing cross-fade means 0.15 seconds; one that is written may be 0 but not more than
        // MaxFadeSeconds.
        float fade = e.TryGetProperty("crossFade", out _) ? NonNegative(e, "crossFade", "crossFade") : 0.15f;
        var states = new List<AnimatorState>();
        if (e.TryGetProperty("states", out var ss))
        {
            if (ss.ValueKind != JsonValueKind.Array) throw Fault("states", "must be an array.");
            int i = 0;
            foreach (var s in Limited(ss, "states").EnumerateArray()) states.Add(State(s, $"states[{i++}]", clips));
        }
        return new AnimatorTable(name, new AnimatorState(defaultClip), states, fade);
    }

    /// <summary>
    /// Reads one state, which is entered either by conditions or by a single cue. Combinations that
    /// contradict each other are faults, so nothing written in the file is silently dropped.
    /// </summary>
    private AnimatorState State(JsonElement s, string field, IReadOnlyDictionary<string, AnimationClip> clips)
    {
        Object(s, field, StateFields);
        var clip = ClipRef(s, "clip", field + ".clip", clips);
        bool hasWhen = s.TryGetProperty("when", out var when);
        string? trigger = OptionalName(s, "trigger", field + ".trigger");
        string? onBool = OptionalName(s, "onBool", field + ".onBool");
        // Counts the ways of entry that are present: 'when' with 'trigger' gives 2 and none gives
        // 0, and both are refused.
        if ((hasWhen ? 1 : 0) + (trigger is null ? 0 : 1) + (onBool is null ? 0 : 1) != 1)
            throw Fault(field, "needs exactly one of 'when' (conditions), 'trigger' or 'onBool' (cues).");
        var conditions = new List<StateCondition>();
        if (hasWhen)
        {
            if (when.ValueKind != JsonValueKind.Array || when.GetArrayLength() == 0) throw Fault(field + ".when", "must be a non-empty array of conditions.");
            int i = 0;
            foreach (var c in when.EnumerateArray()) conditions.Add(Condition(c, $"{field}.when[{i++}]"));
        }
        bool hold = Flag(s, "hold", field + ".hold");
        if (hold && hasWhen) throw Fault(field + ".hold", "only a cued state (trigger or onBool) can hold.");
        string? exit = OptionalName(s, "exitTrigger", field + ".exitTrigger");
        if (exit is not null && !hold) throw Fault(field + ".exitTrigger", "needs 'hold': only a holding state waits for an exit.");
        // Cue and CueKind stay null for a state with conditions, and a null Fade records that the
        // file gave none.
        var state = new AnimatorState(clip)
        {
            When = conditions,
            CueKind = trigger is not null ? ParameterKind.Trigger : onBool is not null ? ParameterKind.Bool : null,
            Cue = trigger ?? onBool,
            Hold = hold,
            ExitTrigger = exit,
            Fade = s.TryGetProperty("fade", out _) ? NonNegative(s, "fade", field + ".fade") : null,
        };
        if (s.TryGetProperty("rate", out var rate))
        {
            string rf = field + ".rate";
            Object(rate, rf, RateFields);
            string param = Name(rate, "float", rf + ".float");
            float per = Parameter(rate, "per", rf + ".per");
            if (per == 0f) throw Fault(rf + ".per", "must not be 0.");
            // The defaults allow any rate from 0 up. They also take part in the check below, so a
            // max of -1 without a min is refused, because 0 is above it.
            float min = rate.TryGetProperty("min", out _) ? Parameter(rate, "min", rf + ".min") : 0f;
            float max = rate.TryGetProperty("max", out _) ? Parameter(rate, "max", rf + ".max") : float.PositiveInfinity;
            if (min > max) throw Fault(rf, $"min {min} is above max {max}.");
            // The state is copied with its rate fields filled in; without a rate it keeps the
            // defaults of AnimatorState.
            state = state with { RateParameter = param, RatePer = per, RateMin = min, RateMax = max };
        }
        return state;
    }

    /// <summary>
    /// The first of 'bool', 'float' and 'int' that is present decides the kind of condition.
    /// </summary>
    private StateCondition Condition(JsonElement c, string field)
    {
        Object(c, field, ConditionFields);
        // Without 'is' the condition asks for true. The presence test is needed because Flag reads
        // a missing field as false.
        if (OptionalName(c, "bool", field + ".bool") is { } b)
            return new StateCondition(ParameterKind.Bool, b, Bool: !c.TryGetProperty("is", out _) || Flag(c, "is", field + ".is"));
        if (OptionalName(c, "float", field + ".float") is { } f)
        {
            bool hasAbove = c.TryGetProperty("above", out _), hasBelow = c.TryGetProperty("below", out _);
            if (!hasAbove && !hasBelow) throw Fault(field, "a float condition needs 'above', 'below' or both.");
            // A side left out becomes an infinity, so a condition with one limit is open on the
            // other side. Equal limits are refused below, as no value is both above 2 and below 2.
            float above = hasAbove ? Parameter(c, "above", field + ".above") : float.NegativeInfinity;
            float below = hasBelow ? Parameter(c, "below", field + ".below") : float.PositiveInfinity;
            if (above >= below) throw Fault(field, $"no value is above {above} and below {below}.");
            return new StateCondition(ParameterKind.Float, f, Above: above, Below: below);
        }
        if (OptionalName(c, "int", field + ".int") is { } n)
        {
            if (!c.TryGetProperty("equals", out var eq) || !eq.TryGetInt32(out int value) || Math.Abs(value) > MaxParameter)
                throw Fault(field + ".equals", $"an int condition needs a whole number 'equals' from {-MaxParameter} to {MaxParameter}.");
            return new StateCondition(ParameterKind.Int, n, IntValue: value);
        }
        throw Fault(field, "needs one of 'bool', 'float' or 'int'.");
    }

    private KeyTrack? OptionalTrack(JsonElement e, string name, float duration, bool loop, bool angles, float min, float max) =>
        e.TryGetProperty(name, out var v) ? Track(v, name, duration, loop, angles, min, max) : null;

    /// <summary>
    /// Reads keys in strictly rising time order, with the same value range on all three axes. For a
    /// loop it also makes sure that the track ends at the clip's duration on the value it starts
    /// with.
    /// </summary>
    private KeyTrack Track(JsonElement keys, string field, float duration, bool loop, bool angles, float min, float max)
    {
        if (keys.ValueKind != JsonValueKind.Array || keys.GetArrayLength() == 0) throw Fault(field, "must be a non-empty array of [time, x, y, z] keys.");
        var times = new List<float>();
        var values = new List<Vector3>();
        int i = 0;
        // One buffer serves all keys. Allocated inside the loop, it would take more stack with
        // each key, since stack memory is freed only when the method returns.
        Span<float> n = stackalloc float[4];
        foreach (var k in Limited(keys, field).EnumerateArray())
        {
            string kf = $"{field}[{i++}]";
            if (k.ValueKind != JsonValueKind.Array || k.GetArrayLength() != 4) throw Fault(kf, "must be [time, x, y, z].");
            int j = 0;
            foreach (var x in k.EnumerateArray())
            {
                // The kind is tested first because GetSingle throws on anything but a number. The
                // finite test catches numbers too large for a float, such as 1e99, which come back
                // as infinity.
                if (x.ValueKind != JsonValueKind.Number || !float.IsFinite(x.GetSingle())) throw Fault(kf, $"{x.GetRawText()} is not a number.");
                n[j++] = x.GetSingle();
            }
            if (n[0] < 0f || n[0] > duration) throw Fault(kf, $"time {n[0]} is outside the clip (0 to {duration}).");
            for (int v = 1; v < 4; v++)
                if (n[v] < min || n[v] > max) throw Fault(kf, $"value {n[v]} is outside {min} to {max}.");
            // Equal times are refused as well, so no two neighbouring keys are zero seconds apart.
            if (times.Count > 0 && n[0] <= times[^1]) throw Fault(kf, $"time {n[0]} does not come after {times[^1]}.");
            times.Add(n[0]);
            values.Add(new Vector3(n[1], n[2], n[3]));
        }
        if (loop)
        {
            if (times[0] != 0f) throw Fault(field + "[0]", "a looping track starts at time 0.");
            // A loop that stops early is closed with a copy of its first value: keys at 0 and 0.5
            // in a clip of 1 second gain a third at 1. The copy is exact, so a full turn from 0 to
            // 360 must be written out with its own key at the duration.
            if (times[^1] < duration)
            {
                times.Add(duration);
                values.Add(values[0]);
            }
            else if (!Closes(values[0], values[^1], angles))
                throw Fault($"{field}[{times.Count - 1}]", $"a looping track ends on the value it starts with, {Show(values[0])}{(angles ? " (give or take whole turns)" : "")}.");
        }
        return new KeyTrack(times.ToArray(), values.ToArray(), loop);
    }

    /// <summary>The list itself, when it holds no more than <see cref="MaxListItems"/> items.</summary>
    private JsonElement Limited(JsonElement list, string field) =>
        list.GetArrayLength() > MaxListItems ? throw Fault(field, $"holds {list.GetArrayLength()} items; at most {MaxListItems} are allowed.") : list;

    private AnimationClip ClipRef(JsonElement e, string name, string field, IReadOnlyDictionary<string, AnimationClip> clips)
    {
        string clip = Name(e, name, field);
        return clips.TryGetValue(clip, out var c) ? c : throw Fault(field, $"no clip is named '{clip}'.");
    }

    /// <summary>
    /// Has to run before any field of the element is read, as TryGetProperty throws on something
    /// that is not an object. An empty field stands for the entry itself, so an unknown field is
    /// then reported by its bare name, and otherwise with its path, such as states[0].colour.
    /// </summary>
    private void Object(JsonElement e, string field, string[] known)
    {
        if (e.ValueKind != JsonValueKind.Object) throw Fault(field.Length == 0 ? _entry : field, "must be an object.");
        if (ContentFields.Unknown(_file, e, known) is [var name, ..])
            throw Fault(field.Length == 0 ? name : $"{field}.{name}", $"is unknown here; known fields are {string.Join(", ", known)}.");
    }

    /// <summary>
    /// Only an absent field reaches the 'is missing' fault; a blank or wrongly typed one has
    /// already failed in OptionalName.
    /// </summary>
    private string Name(JsonElement e, string name, string? field = null) =>
        OptionalName(e, name, field ?? name) ?? throw Fault(field ?? name, "is missing.");

    /// <summary>
    /// Null means the field is absent. A field that is present must hold text that is more than
    /// white space, so a JSON null is a fault, and the text is returned untrimmed.
    /// </summary>
    private string? OptionalName(JsonElement e, string name, string field)
    {
        if (!e.TryGetProperty(name, out var v)) return null;
        if (v.ValueKind != JsonValueKind.String || string.IsNullOrWhiteSpace(v.GetString())) throw Fault(field, $"{v.GetRawText()} is not a non-empty text.");
        return v.GetString()!;
    }

    /// <summary>
    /// Requires the field, so callers with an optional number test for its presence first and
    /// supply their own default. The field argument is the path shown in a fault when it differs
    /// from the name.
    /// </summary>
    private float Number(JsonElement e, string name, bool positive = false, string? field = null)
    {
        field ??= name;
        if (!e.TryGetProperty(name, out var v)) throw Fault(field, "is missing.");
        if (v.ValueKind != JsonValueKind.Number || !float.IsFinite(v.GetSingle())) throw Fault(field, $"{v.GetRawText()} is not a number.");
        float f = v.GetSingle();
        if (positive && f <= 0f) throw Fault(field, $"{f} must be above 0.");
        return f;
    }

    /// <summary>A cross-fade: from 0 to <see cref="MaxFadeSeconds"/>.</summary>
    private float NonNegative(JsonElement e, string name, string field)
    {
        float f = Number(e, name, field: field);
        if (f < 0f) throw Fault(field, $"{f} is negative.");
        return f > MaxFadeSeconds ? throw Fault(field, $"{f} is longer than {MaxFadeSeconds} seconds.") : f;
    }

    /// <summary>A value compared with an animator parameter: within ±<see cref="MaxParameter"/>.</summary>
    private float Parameter(JsonElement e, string name, string field)
    {
        float f = Number(e, name, field: field);
        return Math.Abs(f) > MaxParameter ? throw Fault(field, $"{f} is outside {-MaxParameter} to {MaxParameter}.") : f;
    }

    /// <summary>
    /// Absent means false, while a present value must be a real JSON boolean: the text "true" and
    /// the number 1 are faults.
    /// </summary>
    private bool Flag(JsonElement e, string name, string? field = null)
    {
        if (!e.TryGetProperty(name, out var v)) return false;
        return v.ValueKind switch
        {
            JsonValueKind.True => true,
            JsonValueKind.False => false,
            _ => throw Fault(field ?? name, $"{v.GetRawText()} is not true or false."),
        };
    }

    /// <summary>
    /// Offsets and scales are compared by the distance between the two vectors. Angles are compared
    /// axis by axis, and each may differ by whole turns, because those end in the same orientation.
    /// </summary>
    private static bool Closes(Vector3 first, Vector3 last, bool angles)
    {
        var d = last - first;
        if (!angles) return d.Length() <= LoopClosure;
        return Turns(d.X) && Turns(d.Y) && Turns(d.Z);

        // Measures how far the difference is from the nearest whole turn. From 0 to 720 is exactly
        // 2 turns and closes; from 0 to 350 is about 0.972 turns, 10 degrees short of one, and
        // does not.
        static bool Turns(float degrees) => MathF.Abs(degrees / 360f - MathF.Round(degrees / 360f)) * 360f <= LoopClosure;
    }

    private static string Show(Vector3 v) => $"[{v.X}, {v.Y}, {v.Z}]";

    /// <summary>
    /// Builds the exception without throwing it, so callers write 'throw Fault(...)' and can use it
    /// inside expressions. The entry is the one current at the time of the call.
    /// </summary>
    public AnimationContentException Fault(string field, string problem) => new(_file, _entry, field, problem);
}
