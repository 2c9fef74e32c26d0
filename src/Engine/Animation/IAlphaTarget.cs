namespace Engine;

/// <summary>Something with an opacity of its own apart from any colour (a UI group); fades prefer it.</summary>
public interface IAlphaTarget
{
    float Alpha { get; set; }
}
