/*
 * Covers three ways of reusing objects: the pool manager's named pools, a factory that builds its
 * copies over several frames, and a cache whose entries expire. The tests tell copies apart by
 * identity, active state and sibling index.
 */
using Kestrom;

namespace Tindaro.Tests;

public sealed class PoolTests : IDisposable
{
    private readonly FrameworkStage _stage = new();
    private readonly SceneObject _row = FrameworkStage.Sample<Box>("Row").Object;

    private static XPoolManager Pools => XGameBase.GetManager<XPoolManager>();

    public void Dispose() => _stage.Dispose();

    [Fact]
    public void APoolKeepsAsManyCopiesAsItsFirstUserAskedForAndReusesTheOldest()
    {
        // The first Pop fixes the pool's size at 2 and the later 9s are ignored, so the third copy
        // is destroyed when it comes back.
        SceneObject[] rows = [Pools.Pop(_row, 2), Pools.Pop(_row, 9), Pools.Pop(_row, 9)];
        rows[0].SetParent(_stage.Spawn());

        // Recycling the first row a second time is logged and must not store it twice.
        Array.ForEach([.. rows, rows[0]], Pools.Recycle);

        Assert.Equal([false, false, true], rows.Select(row => row.IsDestroyed));
        Assert.True(rows[0] is { Active: false, IsTopLevel: true });
        Assert.Equal(["the recycle go invalid : Row"], _stage.Logged(LogChannel.Assertion));
        Assert.Same(rows[0], Pools.Pop(rows[1]));
        Assert.True(rows[0].ActiveInHierarchy);
    }

    [Fact]
    public void DestroyedCopiesAreReplacedFromTheLatestTemplateOfThatName()
    {
        var (idle, inUse) = (Pools.Pop(_row), Pools.Pop(_row));
        Pools.Recycle(idle);
        idle.Destroy();
        inUse.Destroy();
        Pools.Recycle(inUse);

        // The new template has a Label instead of a Box, so finding a Label proves that neither a
        // destroyed copy nor the earlier template was used.
        var fresh = Pools.Pop(FrameworkStage.Sample<Label>("Row").Object);

        Assert.True(fresh.Require<Label>().IsRunning);
    }

    [Fact]
    public void AFactoryMakesOneCopyAFrameAndNeverHandsOneOutTwice()
    {
        var factory = new BoxFactory { m_entityTemplate = _row.Require<Box>(), m_defaultCount = 3 };
        var copies = _stage.Spawn(factory).Children;
        Assert.Single(copies);
        _stage.Frames(9);
        Assert.Equal([false, false, false], copies.Select(copy => copy.Active));

        var first = factory.Take();
        factory.Recycle(first);
        // The double return queues the copy once, behind the idle ones: the takes give 1, 2, 0,
        // and the fourth has to build copy 3.
        factory.Recycle(first);
        var taken = Enumerable.Range(0, 4).Select(_ => factory.Take().Object.SiblingIndex).ToList();
        Assert.Equal([1, 2, 0, 3], taken);

        factory.Init();
        Assert.DoesNotContain(copies, copy => copy.Active);
    }

    [Fact]
    public void ACacheEntryRunsOutInRealTimeAndIsUsedAgain()
    {
        var caches = XGameBase.GetManager<XCacheManager>();
        var cache = caches.CreateCache(() => _row.Copy().Require<Box>(), 2);
        Clock.TimeScale = 0;
        var first = cache.Take();

        _stage.Seconds(1.9);
        var second = cache.Take();
        Assert.True(first.IsRunning);
        // At 2.1 seconds the first entry is past its 2 seconds, while the second, taken at 1.9,
        // still has 1.8 left.
        _stage.Seconds(0.2);
        Assert.Equal((false, true), (first.IsRunning, second.IsRunning));
        Assert.Same(first, cache.Take());

        caches.DestroyCache(cache);
        caches.DestroyCache(cache);
        // Taken again at 2.1, the first entry would expire at 4.1 if the destroyed cache still
        // kept time.
        _stage.Seconds(3);
        Assert.True(first.IsRunning);
        Assert.Equal(["DestoryCache Error. cache not found!"], _stage.Logged(LogChannel.Error));
    }

    private sealed class BoxFactory : XFactory<Box>
    {
        public Box Take() => GetIdleObject();
    }
}
