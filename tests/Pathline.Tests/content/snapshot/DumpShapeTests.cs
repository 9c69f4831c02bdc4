/*
 * Guards the format of the game's state dump for the tools that read it. Shape reduces a JSON dump
 * to its key paths and value kinds, ShapeOfLevels merges those from several levels, and the result
 * is compared with the list in ExpectedShape. The other tests tie the dump to the GameState
 * records: the same keys in the same order, and the same values when both are taken from one
 * moment of play. A deliberate change to the dump therefore needs the records and the list changed
 * with it.
 */
using System.Text.Json;
using Pathline.App;
using Pathline.Content.Snapshot;
using Pathline.Tests.Shared;

namespace Pathline.Tests.Content.Snapshot;

/// <summary>The dump's keys and the kinds of their values, as tools that read `--dump` files rely on them, and the
/// records that mirror them.</summary>
public class DumpShapeTests
{
    /// <summary>Every key path of a value with the kinds of JSON value seen there ("[]" stands for any element).</summary>
    private static void Shape(JsonElement e, string path, SortedDictionary<string, SortedSet<string>> into)
    {
        // True and false are two kinds in System.Text.Json. They are merged into "bool", or a
        // flag's entry would depend on its value at the moment of the dump.
        string kind = e.ValueKind switch { JsonValueKind.True or JsonValueKind.False => "bool", var k => k.ToString().ToLowerInvariant() };
        // A path met again adds to the set it already has, so array elements and further levels
        // are merged, not overwritten.
        if (!into.TryGetValue(path, out var kinds)) into[path] = kinds = [];
        kinds.Add(kind);
        // Goes down into objects and arrays and builds the path on the way. For {"roads":
        // [{"points": [[1, 2]]}]} it records roads, roads[], roads[].points, roads[].points[] and
        // roads[].points[][], the last as a number. The root has the empty path, so its keys get
        // no leading dot. An empty array records only itself, with no line for its elements.
        if (e.ValueKind == JsonValueKind.Object)
            // The preferences are a map of whatever keys the save holds: their names are data, not shape.
            foreach (var p in e.EnumerateObject()) Shape(p.Value, path == "" ? p.Name : path == "prefs" ? "prefs.*" : $"{path}.{p.Name}", into);
        else if (e.ValueKind == JsonValueKind.Array)
            foreach (var item in e.EnumerateArray()) Shape(item, path + "[]", into);
    }

    /// <summary>
    /// Plays each named level in turn and returns one sorted line for each path, such as
    /// "cash.amount: number".
    /// </summary>
    private static List<string> ShapeOfLevels(params string[] worlds)
    {
        // One dictionary is shared by all the levels, which is what makes the result a union. Its
        // ordinal order must agree with the order of ExpectedShape, because the lists are compared
        // item by item.
        var shape = new SortedDictionary<string, SortedSet<string>>(StringComparer.Ordinal);
        foreach (var world in worlds)
        {
            using var game = LevelHarness.AtLevel(LevelHarness.PlaceOf(world));
            // Lets the level run on before the dump, so that traffic and other things that appear
            // only in play have entries to show.
            game.Step(240);
            Shape(game.Snapshot(), "", shape);
        }
        // The empty path is the dump's root object itself, not a key.
        shape.Remove("");
        // Kinds are joined in sorted order, so a value that is null in one level and an object in
        // another reads "null|object".
        return [.. shape.Select(p => $"{p.Key}: {string.Join("|", p.Value)}")];
    }

    /// <summary>A road, a parcel and a safe level in play, traffic on: the union of what their dumps hold. A key
    /// renamed, dropped or moved to another kind of value fails here, not in the tool that reads the file.</summary>
    [Fact]
    public void The_dump_of_a_level_in_play_keeps_its_keys_and_kinds()
    {
        // One level of each kind is needed, since some parts are filled only by their own kind:
        // the safe box is an object in one of these dumps and null in another.
        Assert.Equal(ExpectedShape, ShapeOfLevels("road-cross-01", "box-pass-01", "safe-open-01"));
    }

    /// <summary>The records a test or the bot reads carry the dump's keys, in the dump's order.</summary>
    [Fact]
    public void The_records_carry_the_dumps_top_level_keys_in_order()
    {
        using var game = LevelHarness.AtLevel(1);
        var keys = game.Snapshot().EnumerateObject().Select(p => p.Name).ToList();

        var records = typeof(GameState).GetProperties().Select(p => p.Name).Where(n => n != "EqualityContract").ToList();
        // The record keeps its engine values together in its first property, while the dump
        // spreads them over the top level: log is a top-level key there but engine.log in the
        // record. EngineKeys therefore stands in for that property, which Skip(1) leaves out.
        Assert.Equal(keys, [.. SnapshotWriter.EngineKeys, .. records.Skip(1)]);
        // Each remaining property must carry the name of a snapshot section, in the same order, so
        // a new section needs a property at the same place.
        Assert.Equal([.. GameSnapshot.Sections().Select(s => s.Name)], records.Skip(1));
    }

    /// <summary>A look reads the scene in one walk, the dump section by section: on a level in play, with traffic
    /// and a character on its way, both see the same thing.</summary>
    [Theory]
    [InlineData("road-cross-02")]
    [InlineData("box-pass-03")]
    [InlineData("safe-open-02")]
    public void The_records_of_a_look_are_what_the_dump_writes(string world)
    {
        using var game = LevelHarness.AtLevel(LevelHarness.PlaceOf(world));
        var walker = game.WaitForCharacter();
        // Draws a path of 1.5 units along x from the character, and the steps after it set the
        // character moving, so the comparison covers changing positions and not only a level at
        // rest.
        game.DrawTo(walker.transform.position + new Vector3(1.5f, 0f, 0f));
        game.Step(10);

        // Both are taken with no step between them. A step would move the traffic and the frame
        // count, and the two could then differ without any fault.
        var look = game.State();
        var dump = game.Snapshot();

        // The engine property has no single key of that name in the dump to be compared with, so
        // it is passed over here.
        foreach (var p in typeof(GameState).GetProperties().Where(p => p.Name is not ("engine" or "EqualityContract")))
        {
            string written = JsonSerializer.Serialize(p.GetValue(look), GameSnapshotJson.Default.GetTypeInfo(p.PropertyType)!);
            // The dump's part is serialised again so that layout does not matter, while key order,
            // names and values still do.
            Assert.Equal(JsonSerializer.Serialize(dump.GetProperty(p.Name)), written);
        }
    }

    /// <summary>
    /// The expected lines in ordinal order of their paths, so a new key must go in at its sorted
    /// place. They describe only what the three levels show at that moment: "hint.holdFrom: null"
    /// means that no other kind was seen, and "log: array" without a "log[]" line means that the
    /// log was empty. A single logged line in one of those runs would add a path and fail the test.
    /// </summary>
    private static readonly string[] ExpectedShape =
    [
        "analytics: array",
        "analytics[]: object",
        "analytics[].progression: string",
        "analytics[].status: string",
        "boxes: array",
        "boxes[]: object",
        "boxes[].position: array",
        "boxes[].position[]: number",
        "boxes[].state: string",
        "buttons: array",
        "buttons[]: object",
        "buttons[].name: string",
        "buttons[].rect: array",
        "buttons[].rect[]: number",
        "cash: object",
        "cash.amount: number",
        "cash.shown: string",
        "characters: array",
        "characters[]: object",
        "characters[].active: bool",
        "characters[].alive: bool",
        "characters[].carrying: number",
        "characters[].color: string",
        "characters[].current: bool",
        "characters[].pointIndex: number",
        "characters[].position: array",
        "characters[].position[]: number",
        "characters[].skin: string",
        "characters[].walking: bool",
        "currentSkin: string",
        "deliverySlots: array",
        "deliverySlots[]: object",
        "deliverySlots[].isDone: bool",
        "deliverySlots[].position: array",
        "deliverySlots[].position[]: number",
        "frame: number",
        "fullScreen: bool",
        "hint: object",
        "hint.holdFrom: null",
        "hint.path: array",
        "hint.state: string",
        "hint.waitAt: null",
        "hud: object",
        "hud.kindIcon: string",
        "hud.kindLabel: string",
        "hud.levelText: string",
        "hud.lifeIconsLit: number",
        "hud.missionIconsLit: number",
        "keyTarget: null",
        "level: object",
        "level.helpTag: string",
        "level.isEndMenu: bool",
        "level.levelType: string",
        "level.liveCount_max: number",
        "level.liveCount_remain: number",
        "level.missionCount_done: number",
        "level.missionCount_max: number",
        "level.numInList: number",
        "level.world: string",
        "levelsScreen: object",
        "levelsScreen.entries: array",
        "levelsScreen.open: bool",
        "line: object",
        "line.positionCount: number",
        "log: array",
        "notices: array",
        "panels: object",
        "panels.gameOver: bool",
        "panels.loading: bool",
        "panels.loadingFill: number",
        "panels.lose: bool",
        "panels.pause: bool",
        "panels.start: bool",
        "panels.victory: bool",
        "paused: bool",
        "pointer: object",
        "pointer.active: bool",
        "pointer.color: array",
        "pointer.color[]: number",
        "pointer.position: array",
        "pointer.position[]: number",
        "prefs: object",
        "prefs.*: number",
        "roads: array",
        "roads[]: object",
        "roads[].name: string",
        "roads[].points: array",
        "roads[].points[]: array",
        "roads[].points[][]: number",
        "safeBox: null|object",
        "safeBox.position: array",
        "safeBox.position[]: number",
        "safeKey: null|object",
        "safeKey.active: bool",
        "safeKey.position: array",
        "safeKey.position[]: number",
        "safeKey.state: string",
        "scene: string",
        "settings: object",
        "settings.effectsVolume: number",
        "settings.language: string",
        "settings.musicVolume: number",
        "settings.muted: bool",
        "settings.open: bool",
        "settings.reduceMotion: bool",
        "settings.sound: bool",
        "settings.textSize: number",
        "settings.vibration: bool",
        "shop: object",
        "shop.open: bool",
        "shop.preview: null",
        "skins: array",
        "skins[]: object",
        "skins[].name: string",
        "skins[].price: number",
        "skins[].selected: bool",
        "skins[].unlocked: bool",
        "sounds: array",
        "sounds[]: object",
        "sounds[].clip: string",
        "sounds[].frame: number",
        "sounds[].output: string",
        "sounds[].pitch: number",
        "sounds[].volume: number",
        "stations: array",
        "stations[]: object",
        "stations[].color: string",
        "stations[].position: array",
        "stations[].position[]: number",
        "targets: array",
        "targets[]: object",
        "targets[].color: string",
        "targets[].position: array",
        "targets[].position[]: number",
        "texts: array",
        "texts[]: object",
        "texts[].at: string",
        "texts[].key: string",
        "texts[].text: string",
        "time: number",
        "timeScale: number",
        "tutorial: object",
        "tutorial.handAlpha: number",
        "tutorial.handPosition: array",
        "tutorial.handPosition[]: number",
        "tutorial.labels: array",
        "tutorial.labels[]: object",
        "tutorial.labels[].position: array",
        "tutorial.labels[].position[]: number",
        "tutorial.labels[].shown: bool",
        "tutorial.labels[].text: string",
        "tutorial.linePositions: number",
        "tutorial.off: bool",
        "tutorial.road: null|string",
        "tutorial.showing: bool",
        "tutorial.slowHint: bool",
        "tutorial.slowTint: number",
        "unscaledTime: number",
        "vehicles: array",
        "vehicles[]: object",
        "vehicles[].active: bool",
        "vehicles[].heading: number",
        "vehicles[].id: number",
        "vehicles[].position: array",
        "vehicles[].position[]: number",
        "vehicles[].type: string",
        "vibrations: number",
    ];
}
