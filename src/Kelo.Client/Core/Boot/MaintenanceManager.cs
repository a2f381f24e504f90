namespace Kelo.Client.Core;

/// <summary>Counts the announced maintenance down, then boots again.</summary>
public sealed class MaintenanceManager(Label tx_info) : Component
{
    private const string msgInfo = "Kelo Tib Zal is under maintenance will be back in about {0} minutes.\nSorry for this inconvenience";

    // Maintenance that overruns reports no time left; without a pause every client would hammer the services.
    private const long LeastSeconds = 5;

    public static void BuildScene(Scene scene)
    {
        TitleScreen.Build(scene);
        var panel = scene.Add(new Image(Surfaces.Dialog(740, 96)), 0, -246);
        scene.Attach(new MaintenanceManager(panel.Add(new Label("", Theme.Body, 704) { Wraps = true, MaxHeight = 72 })));
    }

    protected override void OnStart() => Run(CountDown());

    private IEnumerable<Wait> CountDown()
    {
        for (long left = MaintenanceConstant.TimeCountDown > 0 ? MaintenanceConstant.TimeCountDown : LeastSeconds; left > 0; left--)
        {
            tx_info.Text = LanguageHelper.Format("maintenance_info", msgInfo, $"{left / 3600 % 24:D2}h:{left / 60 % 60:D2}m:{left % 60:D2}s");
            yield return Wait.RealSeconds(1);
        }

        SceneLoader.LoadScene(Scenes.Awake);
    }
}
