namespace Runtime.Art;

/// <summary>
/// A head as it is worn: the face, the hair that shows with whatever sits on the face itself (glasses, a beard), and the headgear over them, kept apart so that the fit of the
/// one on the other can be measured.
/// </summary>
internal sealed record WornHead(string Address, Rgb Skin, Action<MeshBuilder> Hair, Action<MeshBuilder> Gear);
