using Casino.Core.Scenes;
using Casino.Core.Startup;
using Casino.Login.Records;
using Casino.Net.Rest;
using Platform.Hosting;
using Platform.Json;
using Platform.Objects;
using Platform.Storage;
using VLM.SocketIO;

namespace Casino.Login;

/// <summary>
/// The country list: fetched once per installation, kept in "/country.json" and read back on every
/// connection. Reading it is the start-up chain's last step, which starts the start screen's bar.
/// </summary>
public sealed class FetchCountryList : Behaviour
{
    public static FetchCountryList? instance;

    /// <summary>The list last read from the file; null until the first read.</summary>
    public CountryList? country_Obj;

    private CountryListFile _file = null!;

    /// <summary>Creates the manager; a later call adds none and gives the live one.</summary>
    public static FetchCountryList Create(Engine engine)
    {
        engine.CreateObject(nameof(FetchCountryList)).AddComponent<FetchCountryList>();
        return instance!;
    }

    protected override void Awake()
    {
        if (!KeepFirstInstance(() => instance, v => instance = v)) return;
        _file = new CountryListFile(Engine.GetService<DataFolder>(), Engine.Log);
    }

    /// <summary>The start-up step: ask for the list when it is not on file, else read it while connected.</summary>
    public void InitializeCountryList()
    {
        if (!_file.Exists)
        {
            ApiCalling.instance?.FunctionTocallCountryListApi();
            return;
        }
        if (SocketHandler.Instance?.isConnected == true)
        {
            if (LoadScene.instance is { } scenes)
            {
                scenes.ConnectingServerPopUpObject.SetActive(false);
                scenes.StartCoroutine(scenes.StopSimpleLoading());
            }
            LoadCountryData();
            return;
        }
        LoadScene.instance?.GeneralPopUpObject.SetActive(true);
        GenericPopUpPanelScript.instance?.FunctionToShowGeneralMessage(GenericPopUpPanelScript.CouldNotConnect,
            ApiCalling.instance?.mCurrentAPIResponseEnum ?? ApiCalling.CurrentAPIResponseEnum.None);
        Engine.Log.Info("not connected");
    }

    /// <summary>
    /// Keeps the body of a successful "countryList" reply, unless the file already exists. A reply
    /// with no countries, or one that does not decode, is not kept, so the next start asks again.
    /// </summary>
    public void SaveContryData(string text)
    {
        if (_file.Exists) return;
        var list = new JsonRecords(Engine.Log).Read<CountryList>(text);
        if (list.data.Count == 0)
        {
            Engine.Log.Warning("<color=red>The country list reply holds no countries; it is not kept</color>");
            return;
        }
        _file.Write(list);
        LoadCountryData();
    }

    /// <summary>Reads the file into <see cref="country_Obj"/> and, in the start scene, starts the bar. A damaged file is deleted and asked for again.</summary>
    public void LoadCountryData()
    {
        if (!_file.Exists) return;
        if (!_file.TryRead(out var list))
        {
            _file.Delete();
            ApiCalling.instance?.FunctionTocallCountryListApi();
            return;
        }
        country_Obj = list;
        if (LoadingProgressSc.instance is not null) LoadingProgressSc.instance!.StartLoadingNextScene();
    }
}
