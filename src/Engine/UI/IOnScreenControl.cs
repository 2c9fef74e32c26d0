namespace Engine;

/// <summary>An on-screen control that feeds the input channels and must let go when everything is released.</summary>
internal interface IOnScreenControl
{
    void Release();
}
