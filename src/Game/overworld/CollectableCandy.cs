namespace CartridgeDuel.Gameplay.Overworld;

/// <summary>A candy pick-up: adds its candy at once.</summary>
public class CollectableCandy : BaseCollectable
{
    public int nbCandy;

    public override void TakeIt()
    {
        dataManager.AddCandy(nbCandy);
        World.Destroy(Object);
    }
}
