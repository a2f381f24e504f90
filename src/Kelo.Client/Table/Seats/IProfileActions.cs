namespace Kelo.Client.Table;

/// <summary>What a table lets its player do to the others from their profile cards.</summary>
public interface IProfileActions
{
    void OnProfileOpened();

    bool CanKick(PlayerController seat);

    void KickUser(int userId);

    void OnAddFriendButtonClick(int userId);

    void OnUnFriendButtonClick(int userId);

    void OnGiftButtonClick(int userId);
}
