/*
 * Checks consent, the app services' dependency check and the ad inspector. Consent runs in steps:
 * Update fetches the status for the device, ConsentForm.Load fetches a form, Show puts it over the
 * game, and the answer is stored in the configured file. Answers arrive through callbacks, so a
 * test calls Idle before it reads them, and key presses are fed in through Frame. The device id
 * and file path are set on the engine's settings before the first Update.
 */
using SkyHop.Platform.AdNetwork;
using SkyHop.Platform.Input;

namespace SkyHop.Platform.Tests.AdNetwork;

public class ConsentAndServicesTests
{
    private const string Device = "0123456789ABCDEF0123456789ABCDEF";

    private static ConsentRequestParameters Eea(params string[] devices) => new()
    {
        ConsentDebugSettings = new ConsentDebugSettings { DebugGeography = DebugGeography.Eea, TestDeviceHashedIds = devices.ToList() },
    };

    private static FormError? Update(NetworkFixture f, ConsentRequestParameters p)
    {
        // Starts as a non-null error, so a callback that never comes cannot be mistaken for
        // success, which is reported as null.
        FormError? error = new FormError(-1, "not called");
        f.Sdk.Consent.Update(p, e => error = e);
        f.Idle();
        return error;
    }

    /// <summary>
    /// The same debug geography is requested in both rows; only the match between the listed id and
    /// the engine's own DeviceHashedId decides whether consent is required.
    /// </summary>
    [Theory]
    [InlineData(Device, ConsentStatus.Required, true)]
    [InlineData("FFFFFFFFFFFFFFFFFFFFFFFFFFFFFFFF", ConsentStatus.NotRequired, false)]
    public void The_debug_geography_applies_to_listed_test_devices_only(string listed, ConsentStatus status, bool form)
    {
        using var f = new NetworkFixture();
        f.Engine.AdNetworkSettings.DeviceHashedId = Device;

        Assert.Null(Update(f, Eea(listed)));

        Assert.Equal(status, f.Sdk.Consent.ConsentStatus);
        Assert.Equal(form, f.Sdk.Consent.IsConsentFormAvailable());
    }

    [Fact]
    public void The_form_blocks_the_game_until_answered_and_the_answer_is_kept_in_its_file_until_reset()
    {
        using var f = new NetworkFixture();
        string file = Path.Combine(f.Test.DataDirectory, "consent.txt");
        f.Engine.AdNetworkSettings.DeviceHashedId = Device;
        f.Engine.AdNetworkSettings.ConsentFile = file;
        Update(f, Eea(Device));
        ConsentForm? form = null;
        ConsentForm.Load(f.Sdk, (fm, _) => form = fm);
        f.Idle();
        FormError? dismissed = new FormError(-1, "not called");
        form!.Show(e => dismissed = e);

        f.Frame();
        Assert.True(f.Sdk.IsPresenting);
        // Back must not dismiss the form: the game may only go on after a real answer.
        f.Frame(key: Key.Back);
        Assert.True(f.Sdk.IsPresenting);
        // Right moves to another choice and Enter confirms it; the answer reached this way leaves
        // PersonalisedAds false.
        f.Frame(key: Key.Right);
        f.Frame(key: Key.Enter);
        f.Idle();

        Assert.Null(dismissed);
        Assert.False(f.Sdk.IsPresenting);
        Assert.Equal(ConsentStatus.Obtained, f.Sdk.Consent.ConsentStatus);
        Assert.False(f.Sdk.Consent.PersonalisedAds);
        Assert.True(File.Exists(file));

        // A second engine shares nothing with the first but the consent file, so a status of
        // Obtained right after Update must have been read from there.
        using (var again = new NetworkFixture())
        {
            again.Engine.AdNetworkSettings.DeviceHashedId = Device;
            again.Engine.AdNetworkSettings.ConsentFile = file;
            Update(again, Eea(Device));
            Assert.Equal(ConsentStatus.Obtained, again.Sdk.Consent.ConsentStatus);
            again.Sdk.Consent.Reset();
            Update(again, Eea(Device));
            Assert.Equal(ConsentStatus.Required, again.Sdk.Consent.ConsentStatus);
        }
        // Reset deletes the file, and the Update that follows it must not write a new one while
        // the answer is still outstanding.
        Assert.False(File.Exists(file));
    }

    [Fact]
    public void An_unreachable_consent_server_and_a_missing_form_are_errors_not_hangs()
    {
        using var f = new NetworkFixture(AdFaultProfile.FailToLoad);
        // Under this profile Update itself fails. The form is then requested anyway, and must
        // answer with an error instead of leaving the callback uncalled.
        Assert.NotNull(Update(f, Eea(Device)));
        FormError? error = null;
        ConsentForm.Load(f.Sdk, (_, e) => error = e);
        f.Idle();
        Assert.NotNull(error);
    }

    [Theory]
    [InlineData(DependencyStatus.Available, true)]
    [InlineData(DependencyStatus.UnavailableMissing, false)]
    public async Task The_dependency_check_completes_with_the_status_and_the_default_app_when_available(DependencyStatus status, bool app)
    {
        using var f = new NetworkFixture();
        f.Engine.AdNetworkSettings.AppServicesStatus = status;
        // WaitAsync turns a check that never completes into a TimeoutException after the bound, so
        // the test cannot hang.
        var got = await f.Sdk.AppServices.CheckAndFixDependenciesAsync().WaitAsync(NetworkFixture.Bound);
        Assert.Equal(status, got);
        Assert.Equal(app, f.Sdk.AppServices.DefaultInstance is not null);
    }

    [Fact]
    public void The_inspector_reports_the_network_and_closes_with_escape()
    {
        using var f = new NetworkFixture(AdFaultProfile.Slow);
        f.Sdk.Mediation.SetDoNotSell(true);
        bool closed = false;
        f.Sdk.OpenAdInspector(() => closed = true);
        string report = f.Sdk.InspectorReport();
        Assert.Contains("Fault profile: slow", report);
        Assert.Contains("do not sell true", report);

        // Back closes the inspector in this frame, and Idle then waits for the closed callback
        // before the flag is read.
        f.Frame(key: Key.Back);
        f.Idle();
        Assert.True(closed);
        Assert.False(f.Sdk.IsPresenting);
    }
}
