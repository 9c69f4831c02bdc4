namespace Pathline.Editor.View;

/// <summary>The editor as the snapshot shows it, so a scripted run can be checked as its user would see it.</summary>
/// <param name="file">The level file's name.</param>
/// <param name="changes">Whether the file has changes not saved.</param>
/// <param name="selection">The selected items, each as its reference reads.</param>
/// <param name="view">Where the view looks and from how far: [x, z, distance], to three decimals.</param>
/// <param name="checks">The check lines the panel shows.</param>
public sealed record EditorSnapshotState(
    string file, bool changes, string title, string tool, bool snap, IReadOnlyList<string> selection, string status,
    bool asking, IReadOnlyList<float> view, IReadOnlyList<string> checks);
