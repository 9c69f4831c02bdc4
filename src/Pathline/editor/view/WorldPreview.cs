using Pathline.Content;

namespace Pathline.Editor;

/// <summary>The level as the game would build it, shown under the editor's markers and redrawn after every
/// change, so a dragged handle bends the road's curve and its waypoints as it moves. Only what is drawn is
/// kept: the world's behaviours (spawners, managers) have no business running in the editor.</summary>
public sealed class WorldPreview : Behaviour
{
    public EditorState? state;
    private int _shown = -1;
    private GameObject? _world;

    protected override void Update()
    {
        if (state is null || state.Document.Revision == _shown) return;
        _shown = state.Document.Revision;
        if (_world is not null) DestroyImmediate(_world);
        _world = null;
        // A level the game could not load has nothing to show but the markers.
        if (state.Document.Fault() is not null) return;
        var template = LevelKit.Build(state.Library, state.Document.Data);
        // The game hides the pointer hint as the world wakes; here nothing wakes.
        template.pointerTutorial?.gameObject.SetActive(false);
        foreach (var b in template.gameObject.GetComponentsInChildren<Behaviour>(includeInactive: true)) DestroyImmediate(b);
        _world = Instantiate(template.gameObject, transform);
        _world.SetActive(true);
        DestroyImmediate(template.gameObject);
    }
}
