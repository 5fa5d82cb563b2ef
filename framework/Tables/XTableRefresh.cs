namespace Kestrom;

/// <summary>The pull header of an <see cref="XTableView"/>, which only tells it whether the list is at its top.</summary>
public abstract class XTableRefresh : Component
{
    /// <summary>The list was scrolled to its top, or is pulled against it.</summary>
    public abstract void OnTableScrolling();

    public virtual void RefreshStateWillRefreshing()
    {
    }

    public virtual void RefreshStateToPulling()
    {
    }

    public abstract void OnStartRefreshing();

    public abstract void OnFinfinshRefreshing();

    /// <summary>The list was scrolled, and is not at its top.</summary>
    public virtual void ResetRefreshState()
    {
    }
}
