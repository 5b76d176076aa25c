using Hangar.Engine;

namespace Hangar.Game;

/// <summary>
/// Builds a catalogue dress-up from named objects under it (see the naming scheme of the collection): finds the
/// category buttons, icon strips and model slots, makes the three data assets and wires the model manager, the
/// category buttons and the item list. In the running game the template references of the data stay empty; the
/// developer command that writes a level's data fills them in.
/// </summary>
public class DressUpSystemCreate : MonoBehaviour
{
    public const string Class1Prefix = "Class1_";
    public const string Class2Prefix = "Class2_";
    public const string Entity1Prefix = "Entity1_";
    public const string Entity2Prefix = "Entity2_";
    public const string Entity3Prefix = "Entity3_";
    public const string List1Template = "Prefab/List/List1VLA";
    public const string List2Template = "Prefab/List/List2VLA";
    public const string Class1BtnTemplate = "Prefab/Button/Class1Btn";
    public const string Class2BtnTemplate = "Prefab/Button/Class2Btn";

    [Serializable]
    public class DressUpTypePackage
    {
        public DressType dressType;
        /// <summary>The "Class1_" object.</summary>
        public Transform spriteTran;
    }

    [Serializable]
    public class DressUpResourcePackage
    {
        public DressType dressType;
        /// <summary>The "Class2_" object.</summary>
        public Transform iconPackage;
        public Transform prefab1Package;
        public Transform prefab2Package;
        public Transform prefab3Package;
    }

    /// <summary>Where the data go: a folder of the project, or a resource path for the developer command.</summary>
    public string path = "Assets/DressUpSystem/TempPath/Resources/DressUpData";
    public bool CreateList1;
    public bool CreateAllButton1 = true;
    public List<DressUpTypePackage> typePackageList = new();
    public List<DressUpResourcePackage> PackageList = new();
    public DressTypeCorrespondence correspondence;
    public DressData dressData;
    public DressClass1Data dressClass1Data;
    public DressClass2Data dressClass2Data;
    /// <summary>Not read.</summary>
    public GameObject spriteToParticlesPrefab;

    protected override void Start() => Debug.Log("DressUpSystemCreate on " + gameObject.name);

    /// <summary>Collects the category buttons, the icon strips and the slots.</summary>
    public void SetFilePath() => DressUpPackages.Collect(transform, ref correspondence, typePackageList, PackageList);

    public DressUpResourcePackage? GetDressUpResourcePackage(DressType type) => PackageList.Find(p => p.dressType == type);

    public void FindAllChildTransform(Transform parent, string start, List<Transform> result) =>
        DressUpPackages.FindAllChildTransform(parent, start, result);

    /// <summary>Makes the three data assets from what was collected.</summary>
    public void CreateData()
    {
        if (string.IsNullOrEmpty(path))
        {
            Debug.Log("Path is empty");
            return;
        }
        Debug.Log("Start CreateDressClass1Data");
        CreateDressClass1Data();
        CreateMainData();
        Debug.Log("Start CreateDressClass2Data");
        CreateDressClass2Data(dressData);
        Debug.Log("Finish");
    }

    /// <summary>One bar cell per category button, in order.</summary>
    public DressClass1Data CreateDressClass1Data()
    {
        dressClass1Data = new DressClass1Data();
        foreach (var t in typePackageList)
        {
            CreateClass1IconPrefab(t.spriteTran);
            dressClass1Data.AddItem(new DressClass1 { type = t.dressType });
        }
        return dressClass1Data;
    }

    /// <summary>Each category offers all its garments in strip order.</summary>
    public DressClass2Data CreateDressClass2Data(DressData data)
    {
        dressClass2Data = new DressClass2Data();
        if (data == null) return dressClass2Data;
        foreach (var list in data.dataList)
        {
            var offer = new DressClass2 { type = list.type };
            foreach (var item in list.dressItems) offer.dressItems.Add(item.id);
            dressClass2Data.AddItem(offer);
        }
        return dressClass2Data;
    }

    public DressData CreateMainData()
    {
        dressData = new DressData();
        foreach (var p in PackageList)
            dressData.AddItem(CreateDataList(p.dressType, p.iconPackage, p.prefab1Package, p.prefab2Package, p.prefab3Package));
        return dressData;
    }

    /// <summary>One garment per child of the strip, its id the child's index.</summary>
    public DressDataList CreateDataList(DressType type, Transform icons, Transform slot1, Transform slot2, Transform slot3)
    {
        var list = new DressDataList { type = type };
        if (icons == null) return list;
        for (int i = 0; i < icons.childCount; i++)
        {
            CreatePrefab(icons.GetChild(i));
            CreateEntityPrefab(slot1, i);
            CreateEntityPrefab(slot2, i);
            CreateEntityPrefab(slot3, i);
            list.dressItems.Add(new DressDataItem { id = i });
        }
        return list;
    }

    /// <summary>Making templates from scene pictures is editor work; the running game makes none.</summary>
    public GameObject? CreatePrefab(Transform icon) => null;
    public GameObject? CreateEntityPrefab(Transform slot, int index) => null;
    public GameObject? CreateClass1IconPrefab(Transform button) => null;

    public void AddUI()
    {
        CreateModelManager(dressData);
        AddList(dressData, dressClass2Data);
    }

    /// <summary>The tool's object gets a model manager with one entry per collected strip.</summary>
    public DressModelManager CreateModelManager(DressData data)
    {
        var model = this.GetOrAddComponent<DressModelManager>();
        model.entityPaths = new List<EntityPath>();
        foreach (var p in PackageList)
            model.entityPaths.Add(new EntityPath { dressType = p.dressType, transform1 = p.prefab1Package, transform2 = p.prefab2Package, transform3 = p.prefab3Package });
        model.dressData = data;
        return model;
    }

    public void AddList(DressData data, DressClass2Data offers)
    {
        if (CreateList1)
        {
            var bar = GameObjectTools.CreateEntity(List1Template, transform)?.GetComponentInChildren<DressClass1Manager>(true);
            if (bar != null)
            {
                bar.dressClass1Data = dressClass1Data;
                bar.btnPrefab = Resources.Load<GameObject>(Class1BtnTemplate);
            }
        }
        if (CreateAllButton1)
            foreach (var t in typePackageList)
            {
                if (t.spriteTran == null) continue;
                t.spriteTran.GetOrAddComponent<Class1Btn>().data = new DressClass1 { type = t.dressType };
            }
        var items = GameObjectTools.CreateEntity(List2Template, transform)?.GetComponentInChildren<DressClass2Manager>(true);
        if (items != null)
        {
            items.dressClass2Data = offers;
            items.dressData = data;
            items.btnPrefab = Resources.Load<GameObject>(Class2BtnTemplate);
        }
    }

    /// <summary>Garment 0 of every category that has garments.</summary>
    public void SetDefaultModel()
    {
        var model = GetComponent<DressModelManager>();
        if (model == null || dressData == null) return;
        foreach (var list in dressData.dataList)
            if (list.dressItems.Count > 0) model.ChangeDressUpItem(list.type, 0);
    }

    public void SetRandomModel() { }

    public void DisableGameObject(GameObject go)
    {
        if (go != null) go.SetActive(false);
    }
}
