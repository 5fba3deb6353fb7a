/*
 * Shows one car at a time on the turntable, with its race button or its lock panel, and turns
 * earned play time into unlocks. The methods go by the stored SelectedCar index; selectedMoto
 * copies it for the arrow and customisation buttons. RepairSelectedCar belongs before any read of
 * that index, and CountRemainingMinutes before the first display, since it turns carPrice from
 * required into remaining minutes. Step stores a new index and redraws; buyCar and the subscribe
 * path write the car's flag, then Check_Moto_GP records the unlock.
 */
using System.Collections;
using VoxelDash.Game.Services.Analytics;
using VoxelDash.Game.Services.GameServices;
using VoxelDash.Game.State;
using VoxelDash.Platform.Audio;
using VoxelDash.Platform.Engine;
using VoxelDash.Platform.Storage;
using VoxelDash.Platform.UI;

#pragma warning disable CS8981 // the controller keeps the game's own lower-case name
namespace VoxelDash.Game.Garage;

// The roster: the seven cars on the turntable, paging through them, and unlocking them.
public sealed partial class garage
{
    public const float RefusedFlashSeconds = 0.2f;
    /// <summary>
    /// Must stay longer than RefusedFlashSeconds: RefusedFlash waits for the difference, 2 - 0.2 =
    /// 1.8 seconds, after the red ends.
    /// </summary>
    public const float RefusedHintSeconds = 2f;
    public static readonly Color RefusedRed = new(1f, 0f, 0f, 1f);
    /// <summary>
    /// The flash ends by writing this colour, not the one it found, so it has to match the normal
    /// colour of the minutes.
    /// </summary>
    public static readonly Color PriceYellow = new(1f, 0.89f, 0f, 1f);

    /// <summary>The seven cars in car-index order.</summary>
    public List<Car> cars = [];

    /// <summary>Copy of "selectedCar" the arrows work from.</summary>
    public int selectedMoto;

    // Remaining minutes of the five play-time cars (Bike is the Hummer, Police the Shelby).
    public int timeLeftBike, timeLeftPolice, timeLeftNewCar_1, timeLeftNewCar_2, timeLeftNewCar_3;
    // Their play time has been reached.
    public bool timeToUnlockBike, timeToUnlockPolice, timeToUnlockNewCar_1, timeToUnlockNewCar_2, timeToUnlockNewCar_3;

    public GameObject? currentCar, leftButton, rightButton, raceButton, carLock, unlockParticle, textDecrease, button_customization_button;
    public Text? carName, carPrice;
    /// <summary>The minutes and their caption, away while the police car's timer is offered instead.</summary>
    public GameObject? carPriceRow;
    public GameObject? buy_button_free, text_ready_unlock, text_notready_unlock;
    public GameObject? buyButtonFree24h, text_ready_unlock_24h, text_notready_unlock_24h;
    public GameObject? buyButtonFree_YT_sub, text_ready_unlock_yt_sub, text_notready_unlock_yt_sub;
    public AudioClip? sound_accessdenied, sound_unlockedMoto;

    private Coroutine? _refusedFlash;

    private static int StoredCar => SettingsStore.ReadInt(Keys.SelectedCar);

    /// <summary>An index off the roster (or a value of another kind) is repaired to 1, before anything reads it.</summary>
    private static void RepairSelectedCar()
    {
        // The fallback -1 lies off the roster, so an unreadable value fails IsValid. A missing key
        // fails it too, but Has then ends the method without a write; a stored 9 is replaced.
        var stored = SettingsStore.ReadInt(Keys.SelectedCar, -1);
        if (CarIndex.IsValid(stored) || !SettingsStore.Has(Keys.SelectedCar)) return;
        Log.Warn($"\"{Keys.SelectedCar}\" is not a car of the roster; the Hummer is selected");
        SettingsStore.WriteInt(Keys.SelectedCar, CarIndex.HummerH2);
    }

    /// <summary>Remaining minutes of every play-time car from the stored play time; an earned car keeps its zero or negative remainder.</summary>
    private void CountRemainingMinutes()
    {
        var played = StoredPlayTime.Minutes();
        foreach (var unlock in CarUnlocks.ByPlayTime)
        {
            if (unlock.CarIndex >= cars.Count) continue;
            var car = cars[unlock.CarIndex];
            // The result overwrites the price it was taken from, so a second run on the same cars
            // would subtract the play time twice: 60 minutes with 20 played gives 40, then 20.
            var left = car.carPrice - played;
            SetTimeLeft(unlock.CarIndex, left);
            car.carPrice = left;
            // With 30 required and 45 played, left is -15. An unearned car gets price 0 and its
            // reached flag. An earned one keeps -15 and no flag, which is enough: buyCar accepts
            // any price up to 0, and Check_Vehicles_Buy looks at the earned key as well.
            if (left >= 1 || SettingsStore.Has(unlock.EarnedKey)) continue;
            car.carPrice = 0;
            SetPlayTimeReached(unlock.CarIndex, true);
        }
    }

    /// <summary>The selected car on display, with the race button or the lock panel.</summary>
    private void ShowSelectedCar()
    {
        var selected = StoredCar;
        if (!CarIndex.IsValid(selected) || selected >= cars.Count) return;
        ShowModel(selected);
        ShowLockState(selected);
        selectedMoto = selected;
    }

    public void right() => Step(+1);

    public void left() => Step(-1);

    private void Step(int by)
    {
        var stored = StoredCar;
        if (!CarIndex.IsValid(stored))
        {
            SetMoto0IfException();
            return;
        }
        var next = stored + by;
        // The arrow at each end is hidden; a key or script press there changes nothing.
        if (!CarIndex.IsValid(next) || next >= cars.Count) return;
        Plop();
        // Stored before ShowLockState, whose Check_Vehicles_Buy reads the index back from the
        // settings; stored later, the previous car's unlock button would be offered.
        SettingsStore.WriteInt(Keys.SelectedCar, next);
        selectedMoto = next;
        ShowModel(next);
        ShowLockState(next);
        leftRightButtonHandler();
    }

    /// <summary>
    /// Shows the race button without reading the car's flag, so this car counts as available
    /// whatever is stored for it.
    /// </summary>
    public void SetMoto0IfException()
    {
        SettingsStore.WriteInt(Keys.SelectedCar, CarIndex.DodgeCharger);
        selectedMoto = CarIndex.DodgeCharger;
        ShowModel(CarIndex.DodgeCharger);
        raceButton?.SetActive(true);
        carLock?.SetActive(false);
        leftRightButtonHandler();
    }

    public void leftRightButtonHandler()
    {
        // Works from selectedMoto, so callers set that first. The Ram ends the roster, which is
        // why the right arrow goes there.
        leftButton?.SetActive(selectedMoto > 0);
        rightButton?.SetActive(selectedMoto != CarIndex.Ram);
        CheckCustomizationButton();
    }

    /// <summary>The police car has no customisation.</summary>
    public void CheckCustomizationButton() => button_customization_button?.SetActive(selectedMoto != CarIndex.PoliceCar);

    private void ShowModel(int index)
    {
        // The old model is hidden before currentCar is replaced; after that the field no longer
        // leads to it and it would stay visible.
        currentCar?.SetActive(false);
        currentCar = cars[index].carModel;
        currentCar?.SetActive(true);
        if (carName != null) carName.Value = cars[index].carName;
    }

    private void ShowLockState(int index)
    {
        // The unlock flag is stored under the car's carName, so changing that text would cut the
        // car off from unlocks already stored.
        var unlocked = SettingsStore.ReadInt(cars[index].carName) != 0;
        raceButton?.SetActive(unlocked);
        carLock?.SetActive(!unlocked);
        if (unlocked) return;
        ShowPrice(cars[index].carPrice);
        Check_Vehicles_Buy();
    }

    private void ShowPrice(int minutes)
    {
        if (carPrice != null) carPrice.Value = minutes.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    /// <summary>The selected car's unlock button, with its ready or not-ready text.</summary>
    public void Check_Vehicles_Buy()
    {
        // The Ram has the subscribe offer only while RconfYtSubscribeUnlock is stored; otherwise
        // it falls through to the play-time button. A car with no entry in CarUnlocks leaves
        // buttons and texts unchanged.
        var selected = StoredCar;
        if (selected == CarIndex.PoliceCar)
        {
            OfferButton(buyButtonFree24h);
            ShowReady(SettingsStore.Has(Keys.PoliceCarUnlocked) || SettingsStore.Has(Keys.TimerFinished24h), text_ready_unlock_24h, text_notready_unlock_24h);
        }
        else if (selected == CarIndex.Ram && SettingsStore.Has(Keys.RconfYtSubscribeUnlock))
        {
            OfferButton(buyButtonFree_YT_sub);
            ShowReady(SettingsStore.Has(Keys.NewCar3Unlocked), text_ready_unlock_yt_sub, text_notready_unlock_yt_sub);
        }
        else if (CarUnlocks.Of(selected) is { } unlock)
        {
            OfferButton(buy_button_free);
            ShowReady(PlayTimeReached(selected) || SettingsStore.Has(unlock.EarnedKey), text_ready_unlock, text_notready_unlock);
        }
    }

    /// <summary>
    /// Expects one of the three button fields: that one is shown and the other two are hidden.
    /// </summary>
    private void OfferButton(GameObject? offered)
    {
        buy_button_free?.SetActive(offered == buy_button_free);
        buyButtonFree24h?.SetActive(offered == buyButtonFree24h);
        buyButtonFree_YT_sub?.SetActive(offered == buyButtonFree_YT_sub);
        carPriceRow?.SetActive(offered != buyButtonFree24h);
    }

    private static void ShowReady(bool ready, GameObject? readyText, GameObject? notReadyText)
    {
        readyText?.SetActive(ready);
        notReadyText?.SetActive(!ready);
    }

    /// <summary>The play-time unlock button.</summary>
    public void buyCar()
    {
        Plop();
        var selected = StoredCar;
        if (!CarIndex.IsValid(selected) || selected >= cars.Count) return;
        // CountRemainingMinutes leaves 0 or less here once the time is reached. The next branch
        // serves a car whose earned key is stored while minutes remain, and only that branch asks
        // for a review.
        if (cars[selected].carPrice <= 0)
        {
            UnlockStep();
            GameAnalytics.Log(EventNames.CarUnlocked);
        }
        else if (CarUnlocks.Of(selected) is { } unlock && SettingsStore.Has(unlock.EarnedKey))
        {
            UnlockStep();
            Rate_Open_Native_or_Normal();
        }
        else Refuse();
    }

    /// <summary>Minutes remain: the refused sound, the minutes flash red and the hint shows for a while. Nothing is stored.</summary>
    private void Refuse()
    {
        GetComponent<AudioSource>()?.PlayOneShot(sound_accessdenied);
        // Without the stop, an earlier flash would cut into the new one: a second tap 1.9 seconds
        // after the first would lose its hint after 0.1 seconds.
        if (_refusedFlash != null) StopCoroutine(_refusedFlash);
        _refusedFlash = StartCoroutine(RefusedFlash());
    }

    private IEnumerator RefusedFlash()
    {
        if (carPrice != null) carPrice.Color = RefusedRed;
        textDecrease?.SetActive(true);
        yield return new WaitForSeconds(RefusedFlashSeconds);
        if (carPrice != null) carPrice.Color = PriceYellow;
        yield return new WaitForSeconds(RefusedHintSeconds - RefusedFlashSeconds);
        textDecrease?.SetActive(false);
        _refusedFlash = null;
    }

    /// <summary>The subscribe unlock of the Ram. Whether the player subscribed is not checked.</summary>
    public void buyCar_YT_Subscribe()
    {
        // Without the earned key the page opens and the unlock follows half a second later; with
        // it the unlock happens at once.
        if (!SettingsStore.Has(Keys.NewCar3Unlocked))
        {
            Subscribe_YT_Page();
            StartCoroutine(SubscribeUnlockLater());
            return;
        }
        Plop();
        if (StoredCar == CarIndex.Ram) SubscribeUnlock(EventNames.CarRamUnlocked);
    }

    private IEnumerator SubscribeUnlockLater()
    {
        yield return new WaitForSeconds(0.5f);
        Plop();
        // Checked again because the player can page away during the wait. Then nothing is stored,
        // and the next press opens the page again.
        if (StoredCar == CarIndex.Ram) SubscribeUnlock(EventNames.MotoPoliceUnlockedSubscribe);
    }

    /// <summary>
    /// Both callers make sure the Ram is selected. Check_Moto_GP relies on that, as it records
    /// whichever car is stored as selected.
    /// </summary>
    private void SubscribeUnlock(string unlockEvent)
    {
        SettingsStore.WriteInt(cars[CarIndex.Ram].carName, Keys.CarFlagUnlocked);
        SettingsStore.WriteString(Keys.NewCar3Unlocked, Keys.NewCar3UnlockedBySubscribeMarker);
        raceButton?.SetActive(true);
        carLock?.SetActive(false);
        // Restarted, so a second unlock bursts again.
        unlockParticle?.SetActive(false);
        unlockParticle?.SetActive(true);
        animBikerMenu.Instance?.PlaySalute();
        GetComponent<AudioSource>()?.PlayOneShot(sound_unlockedMoto);
        Check_Moto_GP();
        GameAnalytics.Log(unlockEvent);
    }

    /// <summary>The step every unlock path shares: the flag, the race button back, the effect, the sound and the records.</summary>
    private void UnlockStep()
    {
        // The index is not range-checked here: buyCar has tested it by then, and a new caller must
        // do the same.
        SettingsStore.WriteInt(cars[StoredCar].carName, Keys.CarFlagUnlocked);
        raceButton?.SetActive(true);
        carLock?.SetActive(false);
        unlockParticle?.SetActive(true);
        animBikerMenu.Instance?.PlaySalute();
        GetComponent<AudioSource>()?.PlayOneShot(sound_unlockedMoto);
        Check_Moto_GP();
    }

    /// <summary>The earned key, the achievement and the event of the selected car.</summary>
    public void Check_Moto_GP()
    {
        var selected = StoredCar;
        if (selected == CarIndex.PoliceCar)
        {
            GPautentication.Instance?.GP_PoliceCar_Unlocked();
            return;
        }
        if (CarUnlocks.Of(selected) is not { } unlock) return;
        // Written even when there is no GPautentication instance; only the achievement is left out
        // then. CountRemainingMinutes, Check_Vehicles_Buy and buyCar read this key.
        SettingsStore.WriteString(unlock.EarnedKey, unlock.EarnedMarker);
        if (GPautentication.Instance is { } services) unlock.Report(services);
        GameAnalytics.Log(unlock.UnlockEvent);
    }

    /// <summary>
    /// Maps a car index to its own field. A further play-time car needs a case here and in both
    /// setters below; without one this answers false and the setters drop the value silently.
    /// </summary>
    private bool PlayTimeReached(int car) => car switch
    {
        CarIndex.HummerH2 => timeToUnlockBike,
        CarIndex.FordShelby => timeToUnlockPolice,
        CarIndex.Challenger => timeToUnlockNewCar_1,
        CarIndex.Jeep => timeToUnlockNewCar_2,
        CarIndex.Ram => timeToUnlockNewCar_3,
        _ => false,
    };

    private void SetPlayTimeReached(int car, bool reached)
    {
        switch (car)
        {
            case CarIndex.HummerH2: timeToUnlockBike = reached; break;
            case CarIndex.FordShelby: timeToUnlockPolice = reached; break;
            case CarIndex.Challenger: timeToUnlockNewCar_1 = reached; break;
            case CarIndex.Jeep: timeToUnlockNewCar_2 = reached; break;
            case CarIndex.Ram: timeToUnlockNewCar_3 = reached; break;
        }
    }

    private void SetTimeLeft(int car, int minutes)
    {
        switch (car)
        {
            case CarIndex.HummerH2: timeLeftBike = minutes; break;
            case CarIndex.FordShelby: timeLeftPolice = minutes; break;
            case CarIndex.Challenger: timeLeftNewCar_1 = minutes; break;
            case CarIndex.Jeep: timeLeftNewCar_2 = minutes; break;
            case CarIndex.Ram: timeLeftNewCar_3 = minutes; break;
        }
    }
}
