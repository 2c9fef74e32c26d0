namespace Game.Levels;

/// <summary>A rectangle of whole tiles: corner (X, Y) from the bottom-left, W by H.</summary>
public readonly record struct RectInt(int X, int Y, int W, int H);
