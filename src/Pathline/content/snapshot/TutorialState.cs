namespace Pathline.Content.Snapshot;

/// <summary>The guiding hand and the lessons' cards.</summary>
/// <param name="showing">Whether the hand is demonstrating.</param>
/// <param name="off">Whether the hand is switched off for the level.</param>
/// <param name="handPosition">The hand's canvas place: offset from the canvas centre, y up.</param>
/// <param name="road">The road the hand traces.</param>
/// <param name="linePositions">How many points the revealed line holds.</param>
/// <param name="labels">The number labels of the box lessons.</param>
/// <param name="slowHint">Whether the card about slowing the traffic is up.</param>
/// <param name="slowTint">How strong the slow-motion tint is, 0 to 1.</param>
public sealed record TutorialState(
    bool? showing, bool? off, float? handAlpha, Vector2? handPosition, string? road, int? linePositions,
    IReadOnlyList<TutorialLabelState> labels, bool? slowHint, float? slowTint);
