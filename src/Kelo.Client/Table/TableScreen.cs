namespace Kelo.Client.Table;

/// <summary>What every table scene has: the felt, its layers, chat, profile card, invitations, sound and the buttons round the edge.</summary>
public sealed class TableScreen : Component
{
    private readonly Row tools = new(gap: 12);

    private TableScreen(Scene scene, RoomClient client, Room room, Picture backdrop)
    {
        (Client, Room, Me) = (client, room, client.MySelf!);
        Backdrop = scene.Add(new Image(backdrop, Stage.Width, Stage.Height));
        (Seats, Play, Talk, Hud) = (Layer("Seats"), Layer("Play"), Layer("Talk"), Layer("Hud"));
        Audio = scene.Attach(new KeloAudioManager());
        Chat = scene.Attach(new ChatController(this));
        ProfileCard = scene.Attach(new UserInfo(this));
        Invite = scene.Attach(new InviteController(this));

        Chat.Opener = Hud.Add(Buttons.Round("Chat", Icon.Chat, Chat.onClickShowChat), Anchor.BottomLeft, 18);
        Hud.Add(tools, Anchor.TopRight, 18);
        tools.Add(Buttons.Round("Invite", Icon.AddPerson, Invite.onClickShowAddFriend, 48));
        tools.Add(new ToggleSoundController(Audio.onChangeOnOffSoundNew));

        scene.Attach(new ToastSpot());

        Node Layer(string name) => scene.Add(new Node(name) { Size = Stage.Size });
    }

    public RoomClient Client { get; }

    /// <summary>The table's room.</summary>
    public Room Room { get; }

    public User Me { get; }

    public Image Backdrop { get; }

    /// <summary>The layers, from back to front: seat views; cards and chips; bubbles, emoji and effects; buttons and panels.</summary>
    public Node Seats { get; }

    public Node Play { get; }

    public Node Talk { get; }

    public Node Hud { get; }

    public KeloAudioManager Audio { get; }

    public ChatController Chat { get; }

    public UserInfo ProfileCard { get; }

    public InviteController Invite { get; }

    /// <returns>Null when the player is at no table, in which case another scene is on its way and the builder should stop.</returns>
    public static TableScreen? Build(Scene scene, Picture backdrop)
    {
        if (SessionScene.Equip(scene) is not { } client)
        {
            return null;
        }

        if (client is not { MySelf: not null, LastJoinedRoom: { IsGame: true } room })
        {
            SceneLoader.LoadScene(Scenes.Login);
            return null;
        }

        return scene.Attach(new TableScreen(scene, client, room, backdrop));
    }

    /// <summary>Adds the menu with its button, and beside it the header.</summary>
    /// <param name="isShowMoneyTrue">False at a table without a stake of its own.</param>
    public DeckMenu AddMenu(DeckMenu menu, bool isShowMoneyTrue = true)
    {
        Hud.Add(new Node(), -556, 316).Attach(new TableInfoController(this, isShowMoneyTrue));
        var button = Hud.Add(Buttons.Round("Menu", Icon.Menu, menu.showHidePanel), Anchor.TopLeft, 18);
        menu.Opener = button;
        return Hud.Add(new Node { Order = 1 }).Attach(menu);
    }

    /// <summary>Adds a button to the left of those in the top right corner.</summary>
    public void AddTool(Node button) => tools.Add(button).Order = -1;

    /// <summary>Notes the stake and the room's name for the loader that finds the next table.</summary>
    public void StoreChangeOfTable()
    {
        IPreferences.Current.SetInt(ConstantData.KEY_CHANGE_ROOM_MONEY_REQ, (int)KeloFunction.getMoneyDeck(Room));
        IPreferences.Current.SetString(ConstantData.KEY_ROOM_NAME, Room.Name);
    }

    protected override void OnCreate()
    {
        Own(Client.AddListener<ExtensionResponse>(IngameNotifyController.Handle));

        // A table that seats the player again sends its room afresh, with new records of everyone in it: the seats would
        // otherwise go on reading the old ones.
        Own(TableJoins.FollowToTable(Client));
    }
}
