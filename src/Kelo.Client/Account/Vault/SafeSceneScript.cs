/*
 * Shows the vault and keeps it in step with the server. OnStart registers the listeners and asks
 * for the contents; the answer reaches OnExtensionResponse, which updates the deposit chips and
 * the shelf. Deposit and TakeOut only send requests and leave the shown packages alone: a
 * successful answer to either makes GetSafeData ask for the whole contents again, and that answer
 * brings the new packages and total.
 */
using System.Globalization;

namespace Kelo.Client.Account;

/// <summary>The vault: the packages that it holds above, the values that can be put in below.</summary>
public sealed class SafeSceneScript(RoomClient gameClient) : Component
{
    private readonly Label textSafeChipsValue = new("", Theme.Title, 220) { Name = "Vault total" };
    private readonly Row transformSafeOut = new(gap: 12);
    private readonly PackageShelf shelf = new(LanguageHelper.GetText("vault_empty", "Your vault is empty."));
    private readonly PopupTakeOutMoney popupTakeOutMoney = new();
    /// <summary>
    /// The values the deposit row was last built from; UpdateSafeOut compares with them to skip a
    /// rebuild.
    /// </summary>
    private long[] shownDenominations = [];
    /// <summary>
    /// The total last shown, from which the next count starts. Null until the first contents
    /// arrive, when the count runs from the total to itself.
    /// </summary>
    private long? safeLastChip;

    public static void BuildScene(Scene scene)
    {
        if (SideScene.Open(scene, LanguageHelper.GetText("vault_title", "VAULT")) is { } client)
        {
            scene.Attach(new SafeSceneScript(client));
        }
    }

    protected override void OnCreate()
    {
        Node.Add(CurrentChipScript.CreatePill().Node, -424, LobbyFrame.HeaderY);
        var vault = Node.Add(new Image(Surfaces.Panel(1232, 304)), 0, 96);
        vault.Add(new Image(Treasure.Safe, 180, 180), -492, 46);
        vault.Add(new Label(LanguageHelper.GetText("vault_total", "In your vault"), Theme.Note.Sized(18), 220), -492, -66);
        vault.Add(textSafeChipsValue, -492, -108);
        vault.Add(new Label(LanguageHelper.GetText("vault_take_out_hint", "Click a package to take it out"), Theme.Strong, 800), 118, 118);
        vault.Add(new Node(), 118, -20).Attach(shelf);
        Node.Add(transformSafeOut, 0, -160);
        string hint = LanguageHelper.GetText("vault_deposit_hint", "Click a chip to put it into the vault");
        Node.Add(new Label(hint, Theme.Heading.In(Theme.Cream), 900), 0, LobbyFrame.FooterY);
    }

    protected override void OnStart()
    {
        // Both listeners are added before GetSafeData sends its request, so that they are in place
        // when the answer comes.
        Own(gameClient.AddListener<ExtensionResponse>(OnExtensionResponse));
        Own(gameClient.AddListener<ExtensionResponse>(IngameNotifyController.Handle));
        GetSafeData();
        GUIManager.Instance.NotifyGUIEvent(GUIEvent.GUI_USER_VARIABLE_UPDATE_MONEY, ServerConnection.Instance.GetMoney());
    }

    private void GetSafeData()
    {
        LoadingController.Instance.ShowLoading(true);
        gameClient.SendToZone(ConstantData.EXT_SAFE_GET_FROM_MYSELF);
    }

    private void OnExtensionResponse(ExtensionResponse response)
    {
        switch (response.Cmd, response.ErrorCode)
        {
            // Needs both lists. A successful answer that lacks either falls to the last case,
            // which hides the loading sign and leaves the vault as shown.
            case (ConstantData.EXT_SAFE_GET_FROM_MYSELF, 0) when
                response.Data.GetArray<ParamObject>("listSafe") is { } packages && response.Data.GetObject("listSafePartition") is { } partition:
                LoadingController.Instance.ShowLoading(false);
                UpdateSafeOut(partition.GetArray<long>("partitionArray") ?? []);
                UpdateSafeIn([.. packages.Select(package => package.GetLong("money"))]);
                break;
            case (ConstantData.EXT_SAFE_SEND_TO_MYSELF or ConstantData.EXT_SAFE_TAKE_OUT_MONEY, 0):
                GetSafeData();
                break;
            // A failed deposit matches no case, since Deposit does not raise the loading sign.
            case (ConstantData.EXT_SAFE_GET_FROM_MYSELF or ConstantData.EXT_SAFE_TAKE_OUT_MONEY, _):
                LoadingController.Instance.ShowLoading(false);
                break;
        }
    }

    /// <summary>
    /// Builds one button per value and shrinks the row beyond 8: ten values give a scale of 0.8. An
    /// empty list divides by zero in floating point, giving infinity, and Min then picks 1.
    /// </summary>
    private void UpdateSafeOut(long[] denominations)
    {
        // Deposits come in quick clicks, and a button rebuilt under the pointer would lose one.
        if (denominations.SequenceEqual(shownDenominations))
        {
            return;
        }

        shownDenominations = denominations;
        transformSafeOut.DestroyChildren();
        foreach (long value in denominations)
        {
            transformSafeOut.Add(new SafeChipOutScript(value, Deposit));
        }

        // However many the server offers, they stay on the screen.
        transformSafeOut.Scale = new Vector2(Math.Min(1, 8f / denominations.Length));
    }

    private void UpdateSafeIn(long[] packages)
    {
        // Equal packages become one button, highest value first: 500, 100, 500 gives 500 x2 and
        // 100 x1, with a total of 1100.
        shelf.Show(packages.CountBy(value => value).OrderByDescending(group => group.Key).Select(group => new SafeChipInScript(group.Key, group.Value, TakeOut)));
        long total = packages.Sum();
        // Ends a count still running, or two would write to the same label.
        StopAllTasks();
        Run(CurrentChipScript.Count(safeLastChip ?? total, total, chips => textSafeChipsValue.Text = TextUtils.FormatChips(chips)));
        safeLastChip = total;
    }

    private void Deposit(long value) => gameClient.SendToZone(
        ConstantData.EXT_SAFE_SEND_TO_MYSELF,
        new() { ["amount"] = value, ["note"] = string.Create(CultureInfo.InvariantCulture, $"Send To Safe {value}") });

    private void TakeOut(long value, int held)
    {
        // A single package, a missing config or the setting switched off skips the popup and takes
        // out one package at once.
        if (held < 2 || LobbyManager.Instance.UserConfig is not { user_safe_take_out_has_popup: true })
        {
            Send(count: 1);
            return;
        }

        popupTakeOutMoney.Ask(value, held, count =>
        {
            LoadingController.Instance.ShowLoading(true);
            Send(count);
        });

        void Send(int count) => gameClient.SendToZone(ConstantData.EXT_SAFE_TAKE_OUT_MONEY, new() { ["packageMoney"] = value, ["count"] = count });
    }
}
