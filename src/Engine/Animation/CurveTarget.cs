namespace Engine;

/// <summary>The object (and component) one curve writes to, found once when a clip is first played.</summary>
internal readonly record struct CurveTarget(Transform? Transform, IColorTarget? Color, IAlphaTarget? Alpha, ISpriteTarget? Sprite, Component? Component);
