namespace Runtime.Engine.UI;

/// <summary>A corner of a triangle: pixels from the canvas's top left, and a premultiplied colour.</summary>
public readonly record struct UiVertex(Vector2 Position, Vector2 Uv, byte R, byte G, byte B, byte A);

/// <summary>A run of vertices with one texture: an atlas page, or the picture of a model view.</summary>
public readonly record struct DrawBatch(int Start, int Count, AtlasPage? Page, ModelView? View);
