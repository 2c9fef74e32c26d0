/*
 * Holds shared sprites and looks up swords and skins by id, giving null outside the list.
 */
using Engine;
using Vexlar;

namespace Game.Core.Widgets;

/// <summary>The icon catalogue of swords, skin avatars and reward items.</summary>
public sealed class ImgsManager : SingletonBehaviour<ImgsManager>
{
    public List<Sprite> imgsSword = [];
    public List<Sprite> imgsAvatar = [];
    public Sprite? coinIconSprite;
    public Sprite? heartIconSprite;
    public Sprite? magnetIconSprite;
    public Sprite? buttonGraySprite;
    public Sprite? buttonBlueSprite;
    public Sprite? buttonRedSprite;

    /// <summary>
    /// Sword ids start at 1: id 1 reads index 0, id 0 gives null.
    /// </summary>
    public Sprite? GetImgSwordByID(int id) => id >= 1 && id <= imgsSword.Count ? imgsSword[id - 1] : null;

    /// <summary>
    /// Skin ids start at 0 and index directly.
    /// </summary>
    public Sprite? GetImgSkinByID(int id) => id >= 0 && id < imgsAvatar.Count ? imgsAvatar[id] : null;
}
