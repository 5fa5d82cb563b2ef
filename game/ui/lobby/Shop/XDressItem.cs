namespace Tindaro.Game;

/// <summary>A dress item that the player holds, to wear or take off.</summary>
public sealed class XDressItem : DressRow
{
    public Button isUsingBtn = null!;
    public Button useBtn = null!;

    private ShopEntity m_item = null!;

    public override void Init()
    {
        base.Init();
        useBtn.OnClickWithSound(() => Change<XUseItemMsgCommand>(m_item.Key, "shop_tips1"));
        isUsingBtn.OnClickWithSound(() => Change<XCancelItemMsgCommand>("", "shop_tips2"));
        RegisterEvent(GameEvents.ChangeDress);
    }

    public void Init(ShopEntity entity)
    {
        m_item = entity;
        Show(entity);
        Refresh();
    }

    public override void OnEvent(string eventName, XEventParams args)
    {
        if (Object.Active)
        {
            Refresh();
        }
    }

    private void Refresh()
    {
        isUsingBtn.Object.Active = XGame.ShopModel.IsUseing(m_item.Key);
        useBtn.Object.Active = !isUsingBtn.Object.Active;
    }

    private void Change<TCommand>(string worn, string toastKey)
        where TCommand : XCommand, new()
    {
        // Sent first, since the command notes what to go back to if it is refused.
        XGame.SendCommand<TCommand>(m_item.Key);
        XGame.ShopModel.Wear(m_item.ShopType, worn);
        XHintView.Push(toastKey, 2, needMask: false);
    }
}
