/*
 * Gives the rest of the game static access to its shared objects, fetching models and managers by
 * type through the base class. The settings tables are not fetched that way: they are read from
 * the table model on each access, so they are null until it has loaded them.
 */
using Table;

namespace Tindaro.Game;

/// <summary>The game's models, managers and settings tables, each created on first use.</summary>
public sealed class XGame : XGameBase
{
    /// <summary>
    /// Private, so that no other class can create an instance; the members are reached through the
    /// type.
    /// </summary>
    private XGame()
    {
    }

    public static XGameModel GameModel => GetModel<XGameModel>();

    public static XUserModel UserModel => GetModel<XUserModel>();

    public static XRealtimeModel RealtimeModel => GetModel<XRealtimeModel>();

    public static ShopModel ShopModel => GetModel<ShopModel>();

    public static SocialModel SocialModel => GetModel<SocialModel>();

    public static XConfigModel ConfigModel => GetModel<XConfigModel>();

    public static XTableModel TableModel => GetModel<XTableModel>();

    public static XAdModel ADModel => GetModel<XAdModel>();

    public static XNetManager NetManager => GetManager<XNetManager>();

    public static XPlatformManager PlatformManager => GetManager<XPlatformManager>();

    public static XPoolManager PoolManager => GetManager<XPoolManager>();

    public static XAssetManager AssetManager => GetManager<XAssetManager>();

    public static GlobalsTable GlobalsTable => TableModel.Globals;

    /// <summary>
    /// Texts.Get tests this for null and reads the text sources instead while the table is not
    /// loaded.
    /// </summary>
    public static I18nsTable I18nsTable => TableModel.I18ns;

    public static ShopTable ShopTable => TableModel.Shop;
}
