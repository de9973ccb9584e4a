namespace Hollowdeep;

/// <summary>
/// The registry of the active skills: every skill entity of the scene, switched on for the held usable items whose
/// key matches, switched off otherwise, and advanced by the hero every combat frame.
/// </summary>
public class SynergyGameEntityFactory : Behaviour
{
    public List<SynergyGameEntityBase> synergyPrefabList = new();

    /// <summary>The first entity whose key is the entry's, switched on and initialised; none when no key matches.</summary>
    public SynergyGameEntityBase? ActivateSynergy(IUIVO vo)
    {
        var key = vo.GetKey();
        foreach (var entity in synergyPrefabList)
        {
            if (entity == null || entity.key != key) continue;
            entity.sceneObject.SetActive(true);
            entity.Init(vo);
            return entity;
        }
        return null;
    }

    public void DeactivateAllSynergies()
    {
        foreach (var entity in synergyPrefabList)
            if (entity != null) entity.sceneObject.SetActive(false);
    }

    public void Tick(float deltaTime)
    {
        for (int i = 0; i < synergyPrefabList.Count; i++)
        {
            var entity = synergyPrefabList[i];
            if (entity != null && entity.sceneObject.activeInHierarchy) entity.Tick(deltaTime);
        }
    }
}
