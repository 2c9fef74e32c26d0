/*
 * Prices the shop: a free heart amount, five heart packs that each pair an amount with a price,
 * and six theme prices. An unset price is 0, so it cannot be told from a price of zero.
 */
namespace VexlarSDK.Runtime.RemoteConfig.DataTypes;

[Serializable]
public sealed class ShopConfig : BaseRemoteConfigDataType
{
    public int HeartFreeAmount;
    public int HeartPack1Amount;
    public int HeartPack1Price;
    public int HeartPack2Amount;
    public int HeartPack2Price;
    public int HeartPack3Amount;
    public int HeartPack3Price;
    public int HeartPack4Amount;
    public int HeartPack4Price;
    public int HeartPack5Amount;
    public int HeartPack5Price;
    public int Theme1Price;
    public int Theme2Price;
    public int Theme3Price;
    public int Theme4Price;
    public int Theme5Price;
    public int Theme6Price;

    protected override string Key => "ShopConfig";
}
