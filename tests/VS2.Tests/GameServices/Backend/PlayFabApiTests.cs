/*
 * Exercises the static PlayFabAPI against the local backend, and that backend's own file handling.
 * Requests log in by device when nobody is logged in yet, then answer through a success or a
 * failure callback. The answers arrive before the call returns, so tests check them on the next
 * line without running frames. A callback that must not be reached throws.
 */
using VS2.GameServices.Backend;
using VS2.Infos;
using VS2.Tests.Support;
using ZanKit.Services;

namespace VS2.Tests.GameServices.Backend;

public sealed class PlayFabApiTests : BackendFixture
{
    [Fact]
    public void Posting_the_level_logs_in_by_device_first_when_needed()
    {
        var service = StartedService();
        var posted = false;

        // The service is started but not logged in, so this request has to log in first and then
        // store the level under the new player's id.
        PlayFabAPI.PostStatsCurLevel(4, ok => posted = ok, _ => throw new InvalidOperationException());

        Assert.True(posted);
        Assert.True(service.IsLogin);
        Assert.Equal(4, Backend.StatisticOf(service.Player.PlayerId!, PlayFabAPI.StatKeyLevel));
    }

    [Fact]
    public void A_failed_login_ends_a_request_without_a_retry()
    {
        StartedService();
        // The planned failure hits the next request, which is the login. Its error must reach the
        // caller as it is; a retry would succeed and run into the throwing success callback.
        Backend.FailNextWith(1123);
        BackendError? failure = null;

        PlayFabAPI.PostStatsCurLevel(4, _ => throw new InvalidOperationException(), error => failure = error);

        Assert.Equal(1123, failure?.Code);
        Assert.False(PlayFabAPI.IsLogin);
    }

    /// <summary>
    /// The three cases are no stored value, valid JSON that is an array, and text that is not JSON.
    /// All must count as "no save" through the success callback, not as an error.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("[1,2]")]
    [InlineData("not json")]
    public void Reading_a_save_that_is_missing_or_not_an_object_answers_with_nothing(string? stored)
    {
        StartedService();
        if (stored is not null)
        {
            // Logs in with the same device id that the API uses, so the value is stored under the
            // account that GetArchive reads.
            Backend.LoginWithDeviceId(VS2.Common.Utils.GetDeviceId(), true, _ => { }, _ => { });
            Backend.UpdateUserData(new Dictionary<string, string> { ["slot"] = stored }, () => { }, _ => { });
        }

        var answered = false;
        // Starts as an empty object, so a null at the end can only have come from the callback.
        System.Text.Json.Nodes.JsonObject? value = [];
        PlayFabAPI.GetArchive("slot", v =>
        {
            answered = true;
            value = v;
        }, _ => throw new InvalidOperationException());

        Assert.True(answered);
        Assert.Null(value);
    }

    /// <summary>
    /// Both callbacks of each call count into one number, so zero means neither success nor failure
    /// was reported. A caller must not wait for an answer.
    /// </summary>
    [Fact]
    public void Invites_never_answer()
    {
        var answers = 0;
        PlayFabAPI.GetInviteInfo(_ => answers++, _ => answers++);
        PlayFabAPI.PostAcceptInvite("CODE", _ => answers++, _ => answers++);
        PlayFabAPI.GetInviteAward(_ => answers++, _ => answers++);
        PlayFabAPI.GenerateInviteCode(_ => answers++, _ => answers++);

        Assert.Equal(0, answers);
    }

    /// <summary>
    /// The text follows from the code alone; the message "x" does not show up in it. Codes 1001 and
    /// 1142 share one text.
    /// </summary>
    [Theory]
    [InlineData(1001, "K_TEXT_TIPS_WRONG_ACCOUNT_OR_PASSWORD")]
    [InlineData(1142, "K_TEXT_TIPS_WRONG_ACCOUNT_OR_PASSWORD")]
    [InlineData(1006, "K_TEXT_TIPS_EMAIL_NOT_AVAILABLE")]
    [InlineData(1123, "K_ERROR_NO_NETWORK")]
    public void Error_codes_have_texts_for_the_player(int code, string text)
    {
        Assert.Equal(text, PlayFabAPI.GetErrorInfoByCode(new BackendError(code, "x")));
    }

    /// <summary>
    /// The second pattern lacks its closing brace and can't be formatted. It must then appear
    /// unfilled at the end instead of throwing while an error is being shown.
    /// </summary>
    [Theory]
    [InlineData("Write to {0}.", "Write to " + BuildSettings.ContactEmail + ".")]
    [InlineData("Write to {0.", "Write to {0.")]
    public void Other_errors_end_with_the_contact_line_even_when_its_pattern_is_broken(string pattern, string contact)
    {
        ZanServices.LocalizationService = new PatternTexts(new Dictionary<string, string> { ["FORMAT_DESC_CONTACT"] = pattern });

        var text = PlayFabAPI.GetErrorInfoByCode(new BackendError(1074, "not allowed"));

        Assert.StartsWith("Error:", text, StringComparison.Ordinal);
        Assert.EndsWith(contact, text, StringComparison.Ordinal);
    }

    [Fact]
    public void The_local_backend_keeps_accounts_across_restarts_and_sets_an_unreadable_file_aside()
    {
        string? first = null;
        Backend.LoginWithDeviceId("device-a", true, r => first = r.PlayFabId, _ => { });

        string? again = null;
        // A new object over the same file, not allowed to create accounts, so the id can only come
        // from what the first one saved.
        new LocalBackend(BackendFile).LoginWithDeviceId("device-a", false, r => again = r.PlayFabId, _ => { });
        Assert.Equal(first, again);

        File.WriteAllText(BackendFile, "{ torn");
        BackendError? error = null;
        // Torn content counts as no accounts at all, and the file is kept under a second name
        // instead of being lost.
        new LocalBackend(BackendFile).LoginWithDeviceId("device-a", false, _ => { }, e => error = e);
        Assert.Equal(BackendError.AccountNotFound, error?.Code);
        Assert.True(File.Exists(BackendFile + ".unreadable"));
    }

    [Fact]
    public void A_folder_in_place_of_the_local_backend_file_keeps_accounts_for_the_run_with_one_warning()
    {
        // A directory at this path makes writing the file fail. The second login may not create an
        // account, so the same id shows that accounts are held in memory. The two logins together
        // must give one warning, not one each.
        Directory.CreateDirectory(BackendFile);
        var backend = new LocalBackend(BackendFile);

        string? first = null;
        string? again = null;
        backend.LoginWithDeviceId("device-a", true, r => first = r.PlayFabId, _ => { });
        backend.LoginWithDeviceId("device-a", false, r => again = r.PlayFabId, _ => { });

        Assert.NotNull(first);
        Assert.Equal(first, again);
        Assert.Single(Console.Lines, l => l.Level == Engine.Diagnostics.ConsoleLevel.Warning && l.Text.Contains("cannot be written", StringComparison.Ordinal));
    }
}
