/*
 * Turns level JSON into LevelData in two stages: first the form of each field, then what the
 * level's kind demands across fields. Read and ReadToMend share one private method and differ only
 * in whether the second stage, KindNeeds, runs. Parse yields a root JsonField, which is handed
 * down to a small method per item type; each JsonField carries its own path, so a fault deep in a
 * list still names its place. The first fault ends the read, so a caller never gets a half-filled
 * LevelData. No state is kept between calls, and CatalogueFileReader uses Parse and Format too.
 */
using System.Globalization;
using System.Text.Json;
using Pathline.Characters;
using Pathline.Content.Models;
using Pathline.Level;

namespace Pathline.Content.Levels;

/// <summary>Reads a level file into <see cref="LevelData"/> and checks that it holds what its kind needs.
/// Anything wrong throws a <see cref="LevelFileException"/> naming the file, the field and the fault.</summary>
public static class LevelFileReader
{
    /// <summary>
    /// The root's OnlyKnown check refuses a name that is not listed here, so a new field needs its
    /// name added here as well as a line in Read that fills it.
    /// </summary>
    private static readonly string[] Fields =
        ["format", "name", "kind", "about", "homes", "stations", "targets", "roads", "boxes", "safe", "vehicles", "tutorialRoads", "handPoints", "decor"];

    /// <summary>
    /// KindNeeds relies on this list: its last branch takes whatever is neither a road nor a parcel
    /// level for a safe level, so a kind added here needs a branch there too.
    /// </summary>
    private static readonly LevelEnum[] BuiltKinds = [LevelEnum.roadPass, LevelEnum.boxPass, LevelEnum.safeOpen];
    /// <summary>
    /// The colours a house or the start of a tutorial road may have; targets and the ends of
    /// tutorial roads accept every name of ColorEnum.
    /// </summary>
    private static readonly ColorEnum[] HouseColours = [ColorEnum.blue, ColorEnum.green, ColorEnum.red, ColorEnum.yellow];

    public static LevelData Read(string file, string json) => Read(file, json, kindNeeds: true);

    /// <summary>Reads a file whose fields are all well formed, even when the level lacks what its kind needs (the
    /// editor opens such a file so it can be mended; the game never plays one).</summary>
    public static LevelData ReadToMend(string file, string json) => Read(file, json, kindNeeds: false);

    private static LevelData Read(string file, string json, bool kindNeeds)
    {
        var root = Parse(file, json);
        root.OnlyKnown(Fields);
        var data = new LevelData { format = Format(root) };
        data.name = root.Child("name").String();
        // A name of spaces alone counts as empty, but a good name is kept as written, with its
        // outer spaces.
        if (data.name.Trim().Length == 0) throw root.Child("name").Fault("must not be empty");
        data.kind = root.Child("kind").Enum("level kind", BuiltKinds);
        data.about = root.Optional("about")?.String() ?? "";
        data.homes = List(root, "homes", House);
        data.stations = List(root, "stations", House);
        data.targets = List(root, "targets", Target);
        data.roads = List(root, "roads", Road);
        // Needs the roads already read, and stands outside the kind check, so a file opened for
        // mending is held to the same total length.
        RoadLength(root, data.roads);
        data.boxes = root.Optional("boxes") is { } b ? Boxes(b) : null;
        data.safe = root.Optional("safe") is { } s ? Safe(s) : null;
        data.vehicles = List(root, "vehicles", VehicleKind);
        data.tutorialRoads = List(root, "tutorialRoads", TutorialRoad);
        data.handPoints = List(root, "handPoints", HandPoint);
        data.decor = List(root, "decor", Decor);
        // Comes last because it compares fields with each other, so the whole of data must be
        // filled by now.
        if (kindNeeds) KindNeeds(root, data);
        return data;
    }

    internal static JsonField Parse(string file, string json)
    {
        try
        {
            using var doc = JsonDocument.Parse(json, new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true });
            // The clone outlives the document, which is disposed when this block ends; without it,
            // later reads through the root would fail.
            var root = new JsonField(file, "", doc.RootElement.Clone());
            // Passes the catch below, which takes only JsonException. The empty field name leaves
            // the message as file and fault alone.
            if (root.Value.ValueKind != JsonValueKind.Object) throw new LevelFileException(file, "", "must hold one JSON object { … }");
            return root;
        }
        catch (JsonException e)
        {
            throw new LevelFileException(file, "", $"is not valid JSON (line {e.LineNumber + 1}, position {e.BytePositionInLine + 1})");
        }
    }

    internal static int Format(JsonField root)
    {
        var f = root.Child("format");
        int format = f.Int();
        // Only an exact match passes: a lower number is refused just as a higher one is.
        if (format != LevelData.CurrentFormat)
            throw f.Fault($"is {format}, but this build reads format {LevelData.CurrentFormat}");
        return format;
    }

    /// <summary>
    /// A missing or null field gives an empty list, not a fault. ToList runs the item reader at
    /// once, so a bad item throws here and not when the list is first used.
    /// </summary>
    internal static List<T> List<T>(JsonField root, string name, Func<JsonField, T> item) =>
        root.Optional(name) is { } list ? list.Items().Select(item).ToList() : [];

    private static HouseData House(JsonField f)
    {
        f.OnlyKnown("color", "at", "facesUp");
        return new HouseData(f.Child("color").Enum("colour", HouseColours), f.Child("at").Point(), f.Optional("facesUp")?.Bool() ?? true);
    }

    private static TargetData Target(JsonField f)
    {
        f.OnlyKnown("color", "at");
        return new TargetData(f.Child("color").Enum<ColorEnum>("colour"), f.Child("at").Point());
    }

    private static RoadData Road(JsonField f)
    {
        f.OnlyKnown("name", "traffic", "handles");
        var traffic = f.Child("traffic");
        int stream = traffic.Int();
        if (stream is not (1 or 2)) throw traffic.Fault($"is {stream}, but a road drives in traffic stream 1 or 2");
        return new RoadData(f.Child("name").String(), stream, Handles(f.Child("handles")));
    }

    /// <summary>Every unit of a road is built into a mesh and waypoints for the traffic, so the roads of a level
    /// together are held to <see cref="LevelLimits.RoadLength"/>.</summary>
    private static void RoadLength(JsonField root, List<RoadData> roads)
    {
        // Pairs each handle with the next and adds up the straight distances over all roads:
        // handles [0, 0], [3, 4], [3, 10] give 5 + 6 = 11. A total exactly at the limit passes.
        double length = roads.Sum(r => r.handles.Zip(r.handles.Skip(1), (a, b) => (double)Vector2.Distance(a, b)).Sum());
        if (length > LevelLimits.RoadLength)
            throw new LevelFileException(root.File, "roads",
                string.Create(CultureInfo.InvariantCulture, $"run {length:0} units in all, but a level's roads may run at most {LevelLimits.RoadLength}"));
    }

    private static List<Vector2> Handles(JsonField f)
    {
        var points = f.Points();
        if (points.Count < 2) throw f.Fault($"has {points.Count} handles, but a road needs at least 2");
        return points;
    }

    private static BoxesData Boxes(JsonField f)
    {
        f.OnlyKnown("bay", "slots", "markers");
        var slots = f.Child("slots");
        // This call checks the upper bound and the comparison the lower one, so the plain Int()
        // further down can read the value again without a limit.
        if (slots.Int(LevelLimits.Slots) < 1) throw slots.Fault("must be at least 1");
        var markers = f.Child("markers");
        var points = markers.Points();
        if (points.Count == 0) throw markers.Fault("is empty, so no parcel can be placed");
        return new BoxesData(f.Child("bay").Point(), slots.Int(), points);
    }

    private static SafeData Safe(JsonField f)
    {
        f.OnlyKnown("side0", "side1");
        return new SafeData(Side(f.Child("side0")), Side(f.Child("side1")));
    }

    private static List<Vector2> Side(JsonField f)
    {
        var points = f.Points();
        if (points.Count == 0) throw f.Fault("is empty, so the key or the safe has nowhere to go");
        return points;
    }

    private static string VehicleKind(JsonField f)
    {
        string kind = f.String();
        if (!VehicleModels.Kinds.Contains(kind, StringComparer.Ordinal))
            throw f.Fault($"unknown vehicle kind \"{kind}\" (one of: {string.Join(", ", VehicleModels.Kinds)})");
        return kind;
    }

    private static TutorialRoadData TutorialRoad(JsonField f)
    {
        f.OnlyKnown("name", "from", "to", "handles");
        return new TutorialRoadData(f.Child("name").String(), f.Child("from").Enum("colour", HouseColours),
            f.Child("to").Enum<ColorEnum>("colour"), Handles(f.Child("handles")));
    }

    private static HandPointData HandPoint(JsonField f)
    {
        f.OnlyKnown("text", "at");
        return new HandPointData(f.Child("text").String(), f.Child("at").Point());
    }

    private static DecorData Decor(JsonField f)
    {
        f.OnlyKnown("kind", "at", "size", "area");
        var kindField = f.Child("kind");
        string kind = kindField.String();
        if (!DecorData.Kinds.Contains(kind, StringComparer.Ordinal))
            throw kindField.Fault($"unknown decoration \"{kind}\" (one of: {string.Join(", ", DecorData.Kinds)})");
        var at = f.Child("at").Point();
        // A lawn must have an area and returns before size is looked at.
        if (kind == DecorData.Lawn) return new DecorData(kind, at, area: f.Child("area").Point());
        var size = f.Optional("size");
        float s = size?.Number() ?? 1f;
        // A missing size became 1, which passes this test; the pattern only unwraps the optional
        // field so that the fault can name it.
        if (s <= 0 && size is { } sz) throw sz.Fault("must be above 0");
        if (s > LevelLimits.DecorSize && size is { } big) throw big.Fault(string.Create(CultureInfo.InvariantCulture, $"is {s}, but must be at most {LevelLimits.DecorSize}"));
        return new DecorData(kind, at, s);
    }

    /// <summary>What each kind of level cannot do without, and what belongs to another kind.</summary>
    private static void KindNeeds(JsonField root, LevelData data)
    {
        if (data.roads.Count == 0) throw new LevelFileException(root.File, "roads", "is empty, so no traffic can drive");
        Unique(root, "roads", data.roads.Select(r => r.name), "road name");
        // Road levels are settled in this block and return, so everything after it concerns parcel
        // and safe levels, which start from stations instead of homes.
        if (data.kind == LevelEnum.roadPass)
        {
            if (data.homes.Count == 0) throw new LevelFileException(root.File, "homes", "is empty, but a road level needs a home for each colour");
            Absent(root, data.stations.Count > 0, "stations", "belong to parcel and safe levels; a road level has homes");
            Absent(root, data.boxes is not null, "boxes", "belong to parcel levels");
            Absent(root, data.safe is not null, "safe", "belongs to safe levels");
            Unique(root, "homes", data.homes.Select(h => h.color.ToString()), "colour");
            return;
        }
        if (data.stations.Count == 0) throw new LevelFileException(root.File, "stations", $"is empty, but a {data.kind} level needs a house to start from");
        Absent(root, data.homes.Count > 0, "homes", "belong to road levels; this level has stations");
        Unique(root, "stations", data.stations.Select(h => h.color.ToString()), "colour");
        if (data.kind == LevelEnum.boxPass)
        {
            if (data.boxes is null) throw new LevelFileException(root.File, "boxes", "is missing, but a parcel level needs its bay and markers");
            Absent(root, data.safe is not null, "safe", "belongs to safe levels");
        }
        else
        {
            if (data.safe is null) throw new LevelFileException(root.File, "safe", "is missing, but a safe level needs its two sides of markers");
            Absent(root, data.boxes is not null, "boxes", "belong to parcel levels");
        }
    }

    /// <summary>
    /// The caller decides what counts as present: for lists it is having items, so an empty "homes"
    /// list in a safe level passes.
    /// </summary>
    private static void Absent(JsonField root, bool present, string field, string why)
    {
        if (present) throw new LevelFileException(root.File, field, why);
    }

    /// <summary>
    /// Groups by exact spelling, so "Main" and "main" count as two names. Only the first repeated
    /// value is reported: a, b, b, a names a.
    /// </summary>
    private static void Unique(JsonField root, string field, IEnumerable<string> values, string what)
    {
        var twice = values.GroupBy(v => v).FirstOrDefault(g => g.Count() > 1);
        if (twice is not null) throw new LevelFileException(root.File, field, $"names the {what} \"{twice.Key}\" twice");
    }
}
