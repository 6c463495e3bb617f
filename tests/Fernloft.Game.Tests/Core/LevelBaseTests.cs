/*
 * Checks that enabling a LevelBase publishes it as the shared instance and that deactivating its
 * entity withdraws it, while loaded is still false right after creation.
 */
namespace Fernloft.Game.Tests.Core;

public class LevelBaseTests
{
    [Fact]
    public void The_enabled_level_is_the_instance_until_it_is_disabled()
    {
        using var host = new HeadlessHost();
        var level = new Entity("Level").AddComponent<LevelBase>();
        Assert.Same(level, LevelBase.instance);
        Assert.False(level.loaded);
        host.Run(2);
        level.Entity.SetActive(false);
        Assert.Null(LevelBase.instance);
        level.Entity.SetActive(true);
        Assert.Same(level, LevelBase.instance);
        Assert.Equal("Untitled", CoreSharedUtils.CurrentZeltaSceneName);
    }
}
