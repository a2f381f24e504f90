namespace Kelo.Client.Core;

public static class BootScene
{
    public static void Build(Scene scene, IPurchasing purchasing)
    {
        // An earlier session would time out into the login scene, past maintenance or a forced update.
        ServerConnection.Instance.EndSession();
        var sliderLoading = TitleScreen.BuildLoading(scene);
        var downloadManager = scene.Add(new Node("DownloadManager") { Active = false });
        downloadManager.Attach(new ResourceManager(sliderLoading, purchasing));
        PushController.Intance.Start();
        scene.Run(LogServerManager.Instance.GetFirstConfig(downloadManager));
    }
}
