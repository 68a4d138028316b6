/*
 * Turns config records into JSON through their instance fields, private ones included, so that a
 * record can be compared with a remote text name by name. Of serializes with a contract resolver
 * that picks the fields, while Read and CodeDefaults obtain records whose type is known at run
 * time only.
 */
using System.Reflection;
using Game.Core;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;
using Newtonsoft.Json.Serialization;

namespace Game.Tests.Core.Remote;

/// <summary>A record as JSON of its stored fields (the names remote texts use), for comparing records with texts.</summary>
internal static class RecordJson
{
    private static readonly JsonSerializerSettings Settings = new() { ContractResolver = new FieldsOnly() };

    public static JToken Of(object record) => JToken.Parse(JsonConvert.SerializeObject(record, Settings));

    /// <summary>
    /// The type argument is supplied through reflection, so an exception thrown by GetConfig
    /// reaches the caller wrapped in a TargetInvocationException.
    /// </summary>
    public static object Read(ZEZConfigManager manager, RemoteConfigType key, Type recordType)
        => typeof(ZEZConfigManager).GetMethod(nameof(ZEZConfigManager.GetConfig))!.MakeGenericMethod(recordType).Invoke(manager, new object[] { key });

    public static object CodeDefaults(Type recordType) => Activator.CreateInstance(recordType);

    private sealed class FieldsOnly : DefaultContractResolver
    {
        protected override List<MemberInfo> GetSerializableMembers(Type objectType)
        {
            var members = new List<MemberInfo>();
            foreach (var field in objectType.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic))
            {
                // Backing fields of auto-properties have compiler-made names containing '<', which
                // no remote text uses.
                if (!field.Name.Contains('<'))
                    members.Add(field);
            }
            return members;
        }

        protected override JsonProperty CreateProperty(MemberInfo member, MemberSerialization memberSerialization)
        {
            var property = base.CreateProperty(member, memberSerialization);
            // Json.NET marks non-public members without an attribute as unreadable and would leave
            // private fields out of the output.
            property.Readable = true;
            return property;
        }
    }
}
