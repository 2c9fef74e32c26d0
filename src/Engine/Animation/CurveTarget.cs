namespace Engine;

/// <summary>The object (and component) one curve writes to, found once, on the animator's first evaluation or when the clip is first played.</summary>
internal readonly record struct CurveTarget(Transform? Transform, IColorTarget? Color, IAlphaTarget? Alpha, ISpriteTarget? Sprite, Component? Component);
