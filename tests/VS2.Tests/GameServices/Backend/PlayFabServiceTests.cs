/*
 * Checks that constructing the backend service fills the static title setting only when it is
 * empty, and that starting it succeeds while both login calls throw NotImplementedException.
 */
using VS2.GameServices.Backend;

namespace VS2.Tests.GameServices.Backend;

public sealed class PlayFabServiceTests : IDisposable
{
    /// <summary>
    /// Read when xUnit builds the instance for a case, so Dispose can restore the title held before
    /// it.
    /// </summary>
    private readonly string _previousTitle = BackendSettings.TitleId;

    [Theory]
    [InlineData("", "VM01")]
    [InlineData("OTHER", "OTHER")]
    public void ConstructionNamesTheTitleOnlyWhenNoneIsSet(string before, string after)
    {
        BackendSettings.TitleId = before;

        _ = new PlayFabService("VM01");

        Assert.Equal(after, BackendSettings.TitleId);
    }

    [Fact]
    public async Task ItStartsAndRefusesToLogIn()
    {
        var service = new PlayFabService("VM01");

        await service.Start();

        await Assert.ThrowsAsync<NotImplementedException>(() => service.LoginOrSignUp("pilot@example.org", "secret"));
        await Assert.ThrowsAsync<NotImplementedException>(service.Login);
    }

    public void Dispose() => BackendSettings.TitleId = _previousTitle;
}
