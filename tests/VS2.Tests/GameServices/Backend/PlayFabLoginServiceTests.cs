/*
 * Follows DoLogin from stored credentials to its final status. With no account it logs in by
 * device; with an account and password it logs in by e-mail; with an account alone it asks for the
 * password. The tests also check what each result leaves in the preferences and what reaches logs
 * and crash reports. Preferences and failures are set before StartedService, and Finish runs
 * frames until the login task is done.
 */
using Engine.Storage;
using VS2.GameServices.Backend;

namespace VS2.Tests.GameServices.Backend;

public sealed class PlayFabLoginServiceTests : BackendFixture
{
    [Fact]
    public void A_fresh_install_logs_in_by_device_and_keeps_the_backends_answers()
    {
        var service = StartedService();

        var status = Finish(service.DoLogin());

        Assert.Equal(ELoginStatus.Success, status);
        Assert.True(service.IsLogin);
        Assert.True(service.Player.IsTester);
        Assert.False(string.IsNullOrEmpty(service.Player.PlayerId));
        Assert.Equal(service.Player.PlayerId, Preferences.GetString(PlayFabLoginService.KeyLastPlayerId));
    }

    /// <summary>
    /// Being offline makes a sent request visible: it would fail and change the status or leave a
    /// crash report. NeedPwd with no reports means the answer was found locally.
    /// </summary>
    [Fact]
    public void An_account_without_a_password_needs_one_and_sends_nothing()
    {
        Preferences.SetString(PlayFabLoginService.KeyAccount, "pilot@voidmarch.example");
        Backend.Offline = true;
        var service = StartedService();

        Assert.Equal(ELoginStatus.NeedPwd, Finish(service.DoLogin()));
        Assert.Empty(CrashReports.Records);
    }

    [Fact]
    public void A_stored_account_logs_in_by_email_and_keeps_its_credentials()
    {
        // Must come first, as it replaces the backend and leaves it logged out. The login below
        // then depends on the stored e-mail and password.
        CreateEmailAccount("pilot@voidmarch.example", "hunter2!");
        StoreCredentials("pilot@voidmarch.example", "hunter2!");
        var service = StartedService();

        Assert.Equal(ELoginStatus.Success, Finish(service.DoLogin()));
        Assert.Equal("pilot@voidmarch.example", service.Account);
        Assert.Equal("hunter2!", service.Password);
        Assert.Equal("pilot@voidmarch.example", service.DisplayEmail);
    }

    /// <summary>
    /// Codes 1001 and 1322 clear both account and password, and the next attempt goes by device and
    /// succeeds, as only one request was set to fail. Codes 1142 and 1008 clear the password alone,
    /// so the account stays and a password is asked for. Code 1123 says nothing against the
    /// credentials, so both are kept and the login fails.
    /// </summary>
    [Theory]
    [InlineData(1001, ELoginStatus.Success, "", "")]
    [InlineData(1322, ELoginStatus.Success, "", "")]
    [InlineData(1142, ELoginStatus.NeedPwd, "pilot@voidmarch.example", "")]
    [InlineData(1008, ELoginStatus.NeedPwd, "pilot@voidmarch.example", "")]
    [InlineData(1123, ELoginStatus.Failed, "pilot@voidmarch.example", "secret")]
    public void Email_login_errors_clear_what_was_wrong_and_try_again(int code, ELoginStatus final, string account, string password)
    {
        StoreCredentials("pilot@voidmarch.example", "secret");
        Backend.FailNextWith(code);
        var service = StartedService();

        Assert.Equal(final, Finish(service.DoLogin()));
        Assert.Equal(account, service.Account);
        Assert.Equal(password, service.Password ?? "");
        // The stored account must match the one in memory, or a restart would bring back what was
        // cleared.
        Assert.Equal(account, Preferences.GetString(PlayFabLoginService.KeyAccount));
    }

    /// <summary>
    /// The mask keeps the first letter and the ending of the address: p***@***.example. Neither the
    /// password nor the name "pilot" may appear in any journal line, and the name must not be in
    /// the log either.
    /// </summary>
    [Fact]
    public void A_failed_email_login_is_reported_with_the_masked_account_and_the_backends_report_only()
    {
        StoreCredentials("pilot@voidmarch.example", "secret");
        Backend.FailNextWith(1123);
        var service = StartedService();

        Finish(service.DoLogin());

        var report = Assert.Single(CrashReports.Records, r => (string?)r["kind"] == "exception");
        Assert.Equal("Account:p***@***.example  report:Refused by the backend (code 1123)", (string?)report["message"]);
        Assert.DoesNotContain(CrashReports.Lines, line => line.Contains("secret", StringComparison.Ordinal) || line.Contains("pilot", StringComparison.Ordinal));
        Assert.DoesNotContain(LogRecorder.Entries, e => e.Text.Contains("pilot", StringComparison.Ordinal));
    }

    /// <summary>
    /// Preferences and the credential store use the same key. Read directly, the preference must
    /// not show the password; read through the store, it comes back whole.
    /// </summary>
    [Fact]
    public void The_password_is_sealed_at_rest_and_an_older_plain_one_is_still_read()
    {
        var service = StartedService();
        service.Password = "hunter2!";

        var stored = Preferences.GetString(PlayFabLoginService.KeyPassword);
        Assert.DoesNotContain("hunter2", stored, StringComparison.Ordinal);
        Assert.Equal("hunter2!", Host.Loop.Credentials.Get(PlayFabLoginService.KeyPassword));

        // Writes plain text where the sealed value was, then starts a new service, which must
        // return it unchanged.
        Preferences.SetString(PlayFabLoginService.KeyPassword, "left-by-an-older-install");
        var restarted = StartedService();
        Assert.Equal("left-by-an-older-install", restarted.Password);
    }

    /// <summary>
    /// With no stored account the only way in is by device, so there is nothing to fall back on.
    /// The failure must not leave a player id behind.
    /// </summary>
    [Fact]
    public void Offline_the_device_login_fails_and_the_player_stays_unknown()
    {
        Backend.Offline = true;
        var service = StartedService();

        Assert.Equal(ELoginStatus.Failed, Finish(service.DoLogin()));
        Assert.False(service.IsLogin);
        Assert.True(string.IsNullOrEmpty(service.Player.PlayerId));
    }
}
