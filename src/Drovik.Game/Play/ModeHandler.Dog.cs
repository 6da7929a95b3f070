using Drovik.Engine.Core;
using Drovik.Game.Services;
using Drovik.Game.Shell;

namespace Drovik.Game.Play;

/// <summary>The pet: the throw button and swapping the current pet for one waiting in the world.</summary>
public sealed partial class ModeHandler
{
    public dogController? Animal;
    public GameObject?[] Animals = Array.Empty<GameObject?>();
    public GameObject?[] DummyAnimals = Array.Empty<GameObject?>();
    public int AnimalID;
    public GameObject? AnimalShiftBtn;
    public bool oneTimeDog;

    public void Throw() => Animal?.ballThrowing();

    /// <summary>The pet that follows the player now: the adopted one, or the scene's starting dog.</summary>
    public GameObject? CurrentPet => Animal != null ? Animal.GameObject : LevelManager.instance?.Dog;

    /// <summary>The swap button: a rewarded advert, or the swap at once without an advert service.</summary>
    public void GetAnimal() => RewardedRequest.Show(animalSuccess);

    public void animalSuccess()
    {
        if (AnimalID < 0 || AnimalID >= Animals.Length || Animals[AnimalID] == null)
        {
            return;
        }

        // The scene's starting pet gets no waiting copy back; later ones return to where they waited.
        if (oneTimeDog)
        {
            if (Animal != null && Animal.Id >= 0 && Animal.Id < DummyAnimals.Length)
            {
                DummyAnimals[Animal.Id]?.SetActive(true);
            }
        }
        else
        {
            oneTimeDog = true;
        }

        AnimalShiftBtn?.SetActive(false);
        Animal?.GameObject.SetActive(false);
        LevelManager.instance?.Dog?.SetActive(false);
        if (AnimalID < DummyAnimals.Length)
        {
            DummyAnimals[AnimalID]?.SetActive(false);
        }

        var next = Animals[AnimalID]!;
        var beside = Animal != null ? Animal.Transform.Position : next.Transform.Position;
        next.Transform.Position = beside;
        next.SetActive(true);
        Animal = next.GetComponent<dogController>();
    }
}
