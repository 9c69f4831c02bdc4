using Pathline.Characters;
using Pathline.Content.Snapshot;
using Pathline.Generated.Verify.Bot;

namespace Pathline.Hint;

/// <summary>Listens to the bot's moves in its game and keeps those it made for the first character: the strokes,
/// where it waited before crossing, where it first held, and whether the character got home (the next character
/// came with no life lost, or the game was won while it walked).</summary>
public sealed class PlanRecorder(EngineContext game)
{
    private readonly List<Vector3> _path = new();
    private Vector3? _waitAt, _holdFrom;
    private CharacterPack? _first;
    private int _livesAtFirst;
    private bool? _firstArrived;

    /// <summary>Called by the bot, on its thread, as it moves.</summary>
    public void Take(BotMove move)
    {
        if (_firstArrived is not null) return;
        var roster = SceneScan.Find<CharacterManager>(game);
        var character = roster?.GetCharacter_current();
        if (character is null) return;
        int lives = roster!.gameStat?.SelectedEntry?.liveCount_remain ?? 0;
        if (_first is null)
        {
            _first = character;
            _livesAtFirst = lives;
        }
        else if (character != _first)
        {
            _firstArrived = lives == _livesAtFirst;
            return;
        }
        var at = character.transform.position with { Y = 0 };
        if (move.what == BotMove.Hold)
        {
            _holdFrom ??= at;
            return;
        }
        if (move.what == BotMove.Across) _waitAt ??= move.points[0] with { Y = 0 };
        foreach (var p in move.points)
        {
            // Compared on the ground: two points at one place but different heights are one point of the ghost.
            var ground = p with { Y = 0 };
            if (_path.Count == 0 || _path[^1] != ground) _path.Add(ground);
        }
    }

    /// <summary>The plan for the first character once the bot's game is over; null when it did not get home.</summary>
    public HintPlan? Plan(BotRun run)
    {
        bool arrived = _firstArrived ?? (run.won && run.livesLost == 0);
        return arrived && _path.Count > 1 ? new HintPlan([.. _path], _waitAt, _holdFrom) : null;
    }
}
