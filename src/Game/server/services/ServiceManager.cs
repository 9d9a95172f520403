/*
 * Passes the start and each tick on to GameService, and turns calls about pets and conversations
 * into events. The events carry only the id, and raising one that has no subscriber does nothing.
 */
namespace Tarnwik.Game.Server.Services;

/// <summary>The entry to the server's services: the login, and the tick after it.</summary>
public class ServiceManager : SafeSingleton<ServiceManager>
{
    public event Action<int>? OnPetUnlocked;
    public event Action<int>? OnConversationClaimed;
    public event Action<int>? OnConversationEnded;

    public override void Init() => GameService.Instance.Init();

    public override void Update() => GameService.Instance.Update();

    public void UnlockPet(int petId) => OnPetUnlocked?.Invoke(petId);

    public void ClaimConversationReward(int conversationId) => OnConversationClaimed?.Invoke(conversationId);

    public void EndConversation(int conversationId) => OnConversationEnded?.Invoke(conversationId);
}
