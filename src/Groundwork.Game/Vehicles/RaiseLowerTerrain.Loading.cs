using System.Collections;
using Groundwork.Game.Level.Goals;
using Groundwork.Game.Level.Setup;
using Groundwork.Game.Model;
using Groundwork.Platform.Core;

namespace Groundwork.Game.Vehicles;

/// <summary>
/// The dig-and-load mission on the terrain component: buckets emptied over the truck bed are
/// counted, a counted number fills the truck, and a full truck whose bed is tipped empties onto a
/// pile that grows behind it.
/// </summary>
public sealed partial class RaiseLowerTerrain
{
    /// <summary>The load-progress texts stay up this long.</summary>
    public const float TextSeconds = 4f;

    /// <summary>Dump particles and the dump sound stop this long after a bucket is emptied.</summary>
    public const float DumpSeconds = 2f;

    /// <summary>From the last load to the level's success.</summary>
    public const float LastLoadSuccessDelay = 4f;

    /// <summary>The level whose stick-way count has its own texts and ends the level by itself.</summary>
    public const int StickLoadLevel = 22;

    public int numberofbuckets;
    public GameObject? MudOBJ;
    public GameObject? MudOBJ1;
    public GameObject? TruckCol;
    public List<GameObject?> FilledText = [];
    public List<GameObject?> particals = [];
    public GameObject? TruckEmptyParticals;
    public GameObject? TruckEmptyParticals1;
    public GameObject? OutsideMudOBj;
    public GameObject? OutsideMudOBj1;
    public List<Transform?> OutsideMudPosition = [];
    public bool checkforsuccess = true;

    /// <summary>Level start of the truck loading, after the snapshot.</summary>
    private void SetUpTruck()
    {
        if (Level is 2 or StickLoadLevel)
        {
            TruckCol?.SetActive(true);
            GlobalScripts.TruckEmptyAngle = false;
            numberofbuckets = 0;
        }
        else
        {
            TruckCol?.SetActive(false);
        }

        if (Level is 3 or 23)
        {
            FullTruck();
            GlobalScripts.TruckEmptyAngle = false;
        }

        OutsideMudOBj?.SetActive(false);
    }

    /// <summary>Pre-loads the truck.</summary>
    public void FullTruck()
    {
        BedLoad?.SetActive(true);
        GlobalScripts.SetTruckFull(true);
        TruckCol?.SetActive(false);
    }

    /// <summary>Shows a load-progress text and takes it away after a few seconds.</summary>
    public void Textoff(GameObject? obj)
    {
        if (obj is null)
        {
            return;
        }

        obj.SetActive(true);
        StartCoroutine(HideLater(obj));
    }

    private static IEnumerator HideLater(GameObject obj)
    {
        yield return new WaitForSeconds(TextSeconds);
        obj.SetActive(false);
    }

    public void ActivateParticals()
    {
        switch (Level)
        {
            case 2:
                At(particals, 0)?.SetActive(true);
                break;
            case 6:
                At(particals, 1)?.SetActive(true);
                break;
        }
    }

    public void particalsoff()
    {
        foreach (var particles in particals)
        {
            particles?.SetActive(false);
        }

        GlobalScripts.BucketAudioEmpting = false;
    }

    /// <summary>Reports the objective once; scene content calls it when a tipping job is done.</summary>
    public void SuccessCondition()
    {
        if (!checkforsuccess)
        {
            return;
        }

        checkforsuccess = false;
        ObjectiveHandler.instance?.EnemyKilled();
    }

    public void Success() => ObjectiveHandler.instance?.EnemyKilled();

    /// <summary>First step of every frame: a filled bucket tipped over the truck bed or in the open.</summary>
    private void EmptyBucket()
    {
        if (!GlobalScripts.bucketfilled || !GlobalScripts.RequiredAngleEmpty)
        {
            return;
        }

        if (GlobalScripts.bucketinTruck && GlobalScripts.bucketMoved)
        {
            Dump();
            if (GlobalScripts.TruckisEmpty)
            {
                if (Level == StickLoadLevel)
                {
                    CountStickLoadLevel();
                }
                else
                {
                    CountLoad();
                }
            }
            else
            {
                // A full truck takes the load without counting it, but the bucket is empty all the same.
                BucketMud?.SetActive(false);
                BucketMud1?.SetActive(false);
            }
        }

        if (!GlobalScripts.bucketinTruck && !GlobalScripts.bucketinGround)
        {
            Dump();
            BucketMud?.SetActive(false);
            BucketMud1?.SetActive(false);
        }
    }

    private void Dump()
    {
        GlobalScripts.bucketfilled = false;
        GlobalScripts.bucketEmpty = true;
        ActivateParticals();
        GlobalScripts.BucketAudioEmpting = true;
        Invoke(nameof(particalsoff), DumpSeconds);
    }

    /// <summary>Three loads fill the truck; the count runs 0, 1, 4, 0.</summary>
    private void CountLoad()
    {
        var n = numberofbuckets;
        switch (n)
        {
            case 0:
                MudOBJ?.SetActive(true);
                Textoff(At(FilledText, 1));
                break;
            case 1:
                Textoff(At(FilledText, 1));
                break;
            case 4:
                Textoff(At(FilledText, 4));
                TruckFilledByCount();
                if (Level is 2 or 6)
                {
                    FinishLoading();
                }

                break;
        }

        numberofbuckets = n + 1 == 2 ? 4 : n + 1 > 4 ? 0 : n + 1;
        BucketMud?.SetActive(false);
    }

    /// <summary>Level 22's count: three loads with their own texts, then the level ends.</summary>
    private void CountStickLoadLevel()
    {
        var n = numberofbuckets;
        switch (n)
        {
            case 0:
                MudOBJ1?.SetActive(true);
                Textoff(At(FilledText, 1));
                break;
            case 1:
                Textoff(At(FilledText, 3));
                break;
            case 2:
                Textoff(At(FilledText, 4));
                TruckFilledByCount();
                FinishLoading();
                break;
        }

        numberofbuckets = n + 1 > 2 ? 0 : n + 1;
        BucketMud?.SetActive(false);
        BucketMud1?.SetActive(false);
    }

    private void TruckFilledByCount()
    {
        GlobalScripts.SetTruckFull(true);
        TruckCol?.SetActive(false);
    }

    private void FinishLoading()
    {
        CameraShowcase();
        myTerrain?.GameObject.SetActive(false);
        Invoke(nameof(Success), LastLoadSuccessDelay);
    }

    /// <summary>Last step of every frame: a full truck with its bed tipped empties onto the ground.</summary>
    private void TipTruck()
    {
        if (!GlobalScripts.TruckisFull || !GlobalScripts.TruckEmptyAngle)
        {
            return;
        }

        GlobalScripts.SetTruckFull(false);
        GlobalScripts.TruckAudioEmpting = true;
        (Level == 7 ? TruckEmptyParticals1 : TruckEmptyParticals)?.SetActive(true);
        StartCoroutine(EmptyTruck());
    }

    /// <summary>The load slides out over about three seconds and the pile grows behind the truck.</summary>
    private IEnumerator EmptyTruck()
    {
        var pile = Level == 7 ? OutsideMudOBj1 : OutsideMudOBj;
        PlacePile(pile, 0);
        pile?.SetActive(true);
        yield return new WaitForSeconds(1f);
        PlacePile(pile, 1);
        yield return new WaitForSeconds(1f);
        PlacePile(pile, 2);
        yield return new WaitForSeconds(1f);
        yield return new WaitForSeconds(0.05f);
        BedLoad?.SetActive(false);
        PlacePile(pile, 3);
        TruckEmptyParticals?.SetActive(false);
        TruckEmptyParticals1?.SetActive(false);
        GlobalScripts.TruckAudioEmpting = false;
        pile?.Transform.SetParent(null, worldPositionStays: true);
        CameraShowcase();
        yield return new WaitForSeconds(5f);
    }

    private void PlacePile(GameObject? pile, int stage)
    {
        if (pile is null || At(OutsideMudPosition, stage) is not { } place)
        {
            return;
        }

        pile.Transform.Position = place.Position;
        pile.Transform.LocalScale = place.LocalScale;
    }

    /// <summary>The load in the truck bed: its own object in level 7.</summary>
    private GameObject? BedLoad => Level == 7 ? MudOBJ1 : MudOBJ;

    /// <summary>Hands the view to the slow orbit of the level set-up's driving camera.</summary>
    private void CameraShowcase() => GetComponent<ExcavatorManager>()?.CameraShowcase();

    private static T? At<T>(List<T?> items, int index) where T : class => index >= 0 && index < items.Count ? items[index] : null;
}
