/*
 * Fills the shelves of held frames and pens when the page is enabled, but only if something has
 * changed. UpdateDress merely sets needUpdate; the next OnEnable returns the old rows to the pool
 * and takes new ones.
 */
namespace Tindaro.Game;

/// <summary>The page of the personal centre with the frames and pens that the player holds.</summary>
public sealed class XDressContent : XUIBehaviour
{
    /// <summary>The empty hints of the frames and of the pens.</summary>
    public SceneObject[] NoRecords = new SceneObject[2];

    public SceneObject iconParent = null!;
    public SceneObject penParent = null!;
    public SceneObject example = null!;

    private readonly List<SceneObject> dressItemList = [];
    /// <summary>
    /// Starts true so that the first enabling fills the page without an event.
    /// </summary>
    private bool needUpdate = true;

    public override void OnEvent(string eventName, XEventParams args) => needUpdate = true;

    protected override void OnFirstFrame() => RegisterEvent(GameEvents.UpdateDress);

    protected override void OnEnable()
    {
        if (!needUpdate)
        {
            return;
        }

        needUpdate = false;
        // The rows stand on shelves apart from the sample, where RowPool.Clear would not find
        // them, hence the list.
        dressItemList.ForEach(XGame.PoolManager.Recycle);
        dressItemList.Clear();
        XLog.Debug($"我有{XGame.ShopModel.HoldShops.Count}个装扮");
        // OfType drops the nulls of keys that have no entity in the table.
        var held = XGame.ShopModel.HoldShops.Keys.Select(XGame.ShopTable.GetEntityByKey).OfType<ShopEntity>()
            .ToLookup(row => row.ShopType);
        // A lookup gives an empty sequence for a type that is not held, which turns the hint on.
        AddRows(held[ShopModel.IconSlot], iconParent, NoRecords[0]);
        AddRows(held[ShopModel.PenSlot], penParent, NoRecords[1]);
    }

    private void AddRows(IEnumerable<ShopEntity> entities, SceneObject parent, SceneObject emptyHint)
    {
        emptyHint.Active = !entities.Any();
        foreach (var entity in entities)
        {
            var row = RowPool.Take(example, parent);
            dressItemList.Add(row);
            row.Require<XDressItem>().Init(entity);
        }
    }
}
