/*
 * Checks that a device login service has no player until its first login and afterwards holds the
 * record made by the latest one.
 */
using ZanKit.Services.Login;
using ZanKit.Tests.Support;

namespace ZanKit.Tests.Services;

public sealed class DeviceLoginServiceTests : IsolatedServices
{
    [Fact]
    public async Task The_player_is_unset_before_login_and_each_login_makes_a_new_record_with_the_device_id()
    {
        var service = new DeviceLoginService("device-42");

        // No login has run yet, so one read must give null with the error already logged.
        Assert.Null(service.Player);
        Assert.Contains(LogRecorder.Errors, e => e.StartsWith("Player has not login yet!", StringComparison.Ordinal));

        var first = await service.Login();
        var second = await service.Login();

        Assert.Equal("device-42", first.PlayerId);
        Assert.NotSame(first, second);
        Assert.Same(second, service.Player);
        Assert.Null(second.DisplayName);
    }
}
