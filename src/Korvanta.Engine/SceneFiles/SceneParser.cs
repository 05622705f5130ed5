/*
 * Turns the JSON of a scene file into a tree of SceneNode objects, checking it as it goes. Parse
 * opens the document and ParseNode walks it downwards, handing layout, components and prefab
 * changes to ParseLayout, ParseComponent and ParseOverrides. CompileValue and CompileCall check
 * each value against the type of its member and return a delegate, which SceneBuilder runs later
 * with a BuildContext. Paths to objects can only be looked up then, so those errors come at build
 * time. The delegates must not read JSON elements, because the document is disposed when Parse
 * returns.
 */
using System.Collections;
using System.Numerics;
using System.Reflection;
using System.Text.Json;
using Korvanta.Engine.Audio;

namespace Korvanta.Engine;

/// <summary>
/// Reads a scene file (JSON with comments) into a checked template. Strict: an unknown key or field,
/// an unknown component, a value of the wrong kind, a missing sprite, clip or prefab, or a binding to
/// an operation that does not exist is an error naming the file and the object path.
/// </summary>
internal sealed class SceneParser
{
    // A key given twice would silently keep only its last value, so it is an error like any other.
    static readonly JsonDocumentOptions Options = new() { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true, AllowDuplicateProperties = false };
    /// <summary>
    /// Listing a key here only keeps it from being refused; ParseNode or ParseLayout must read it
    /// as well, or it would have no effect.
    /// </summary>
    static readonly HashSet<string> NodeKeys = new()
    {
        "name", "active", "prefab", "position", "size", "anchor", "anchorMin", "anchorMax", "pivot", "offsets",
        "stretch", "rotation", "scale", "components", "children", "set",
    };
    /// <summary>What a prefab instance's "set" may change on an object of its copy, besides "Component.field".</summary>
    static readonly HashSet<string> OverrideKeys = new() { "active", "position", "size", "rotation", "scale" };

    readonly string file;
    readonly AssetRegistry assets;
    readonly Resources resources;

    SceneParser(string file, AssetRegistry assets, Resources resources)
    {
        this.file = file; this.assets = assets; this.resources = resources;
    }

    public static SceneNode Parse(string file, string displayName, AssetRegistry assets, Resources resources)
    {
        JsonDocument doc;
        // Duplicate keys also arrive here as a JsonException, because the options forbid them.
        // Failures to read the file are not caught and reach the caller as they are.
        try { doc = JsonDocument.Parse(System.IO.File.ReadAllBytes(file), Options); }
        catch (JsonException e) { throw new SceneFileException(displayName, "(file)", $"not valid JSON: {e.Message}", e); }
        using (doc)
        {
            if (doc.RootElement.ValueKind != JsonValueKind.Object) throw new SceneFileException(displayName, "(file)", "the top level must be an object");
            return new SceneParser(displayName, assets, resources).ParseNode(doc.RootElement, "");
        }
    }

    SceneFileException Error(string path, string problem) => new(file, path.Length == 0 ? "(root)" : path, problem);

    /// <summary>
    /// Reads one object and, through itself, everything below it. The name comes first because the
    /// later messages need the path. That path begins with the root's own name (root "Level", child
    /// "Head": "Level/Head"), unlike the paths in references, which start below the root.
    /// </summary>
    SceneNode ParseNode(JsonElement el, string parentPath)
    {
        var node = new SceneNode();
        // A given name wins, then the last part of the prefab path ("Props/Chair" gives "Chair"),
        // then the default "Object". A '/' is refused because it separates the parts of a path.
        if (el.TryGetProperty("name", out var nameEl))
        {
            if (nameEl.ValueKind != JsonValueKind.String || string.IsNullOrEmpty(nameEl.GetString())) throw Error(parentPath, "'name' must be a non-empty text");
            node.Name = nameEl.GetString()!;
            if (node.Name.Contains('/')) throw Error(parentPath, $"the name '{node.Name}' may not contain '/'");
        }
        else if (el.TryGetProperty("prefab", out var pn) && pn.ValueKind == JsonValueKind.String) node.Name = pn.GetString()!.Split('/')[^1];
        node.Path = parentPath.Length == 0 ? node.Name : parentPath + "/" + node.Name;
        var path = node.Path;

        foreach (var p in el.EnumerateObject())
            if (!NodeKeys.Contains(p.Name)) throw Error(path, $"unknown key '{p.Name}' (an object has: {string.Join(", ", NodeKeys)})");

        if (el.TryGetProperty("active", out var a))
        {
            if (a.ValueKind is not (JsonValueKind.True or JsonValueKind.False)) throw Error(path, "'active' must be true or false");
            node.Active = a.GetBoolean();
        }
        if (el.TryGetProperty("prefab", out var prefab))
        {
            if (prefab.ValueKind != JsonValueKind.String) throw Error(path, "'prefab' must be a resource path");
            node.PrefabPath = prefab.GetString()!;
            if (!resources.Exists(node.PrefabPath)) throw Error(path, $"no prefab '{node.PrefabPath}'");
            // The builder takes the name, active flag, layout and overrides of an instance and
            // fills the rest from the prefab, so lists given here would be lost.
            if (el.TryGetProperty("components", out _) || el.TryGetProperty("children", out _))
                throw Error(path, "a prefab instance takes no 'components' or 'children' of its own");
        }
        if (el.TryGetProperty("set", out var set))
        {
            if (node.PrefabPath is null) throw Error(path, "'set' changes values inside a prefab instance, and this object has no 'prefab'");
            ParseOverrides(set, node, path);
        }
        ParseLayout(el, node.Layout, path);

        if (el.TryGetProperty("components", out var comps))
        {
            if (comps.ValueKind != JsonValueKind.Array) throw Error(path, "'components' must be a list");
            foreach (var c in comps.EnumerateArray()) node.Components.Add(ParseComponent(c, path));
        }
        if (el.TryGetProperty("children", out var children))
        {
            if (children.ValueKind != JsonValueKind.Array) throw Error(path, "'children' must be a list");
            // Unnamed children count too: two without name or prefab are both "Object" and clash.
            // Case matters, so "Head" and "head" may stand together.
            var names = new HashSet<string>();
            foreach (var c in children.EnumerateArray())
            {
                if (c.ValueKind != JsonValueKind.Object) throw Error(path, "each child must be an object");
                var child = ParseNode(c, path);
                if (!names.Add(child.Name)) throw Error(child.Path, "two children of one object share this name; paths would be ambiguous");
                node.Children.Add(child);
            }
        }
        return node;
    }

    /// <summary>
    /// "set": { "Head": { "Image.sprite": "girl" }, ".": { "scale": 0.8 } } — each path of the prefab's
    /// tree with the values to change there, checked against the prefab as strictly as its own file.
    /// </summary>
    void ParseOverrides(JsonElement set, SceneNode node, string path)
    {
        if (set.ValueKind != JsonValueKind.Object) throw Error(path, "'set' must be an object: for each path inside the prefab, the values to change");
        var prefab = node.PrefabPath!;
        var template = resources.Load(prefab).Root;
        foreach (var entry in set.EnumerateObject())
        {
            var where = $"set '{entry.Name}'";
            var target = FindInTemplate(template, entry.Name)
                         ?? throw Error(path, $"{where}: the prefab '{prefab}' has no object at that path");
            if (entry.Value.ValueKind != JsonValueKind.Object) throw Error(path, $"{where}: must be an object of values, like {{ \"Image.sprite\": \"cat\" }}");
            var over = new OverrideNode { TargetPath = entry.Name };
            foreach (var p in entry.Value.EnumerateObject())
            {
                if (OverrideKeys.Contains(p.Name)) continue;
                int dot = p.Name.LastIndexOf('.');
                // "Image.sprite" has its last dot at 5 and splits into "Image" and "sprite".
                // Refused are a key without a dot (-1), ".sprite" (0) and "Image." (dot at the
                // end).
                if (dot <= 0 || dot == p.Name.Length - 1)
                    throw Error(path, $"{where}: unknown key '{p.Name}' (it takes {string.Join(", ", OverrideKeys)} and Component.field)");
                var typeName = p.Name[..dot];
                var fieldName = p.Name[(dot + 1)..];
                var components = ComponentsOf(target);
                // The name may be that of a base class. The builder picks the component by the
                // same first-match rule; keep the two alike, or the member checked here could
                // belong to another class.
                var component = components.FirstOrDefault(c => ComponentTypes.IsNamed(c.Type, typeName))
                                ?? throw Error(path, $"{where}: the object has no {typeName} (it has: {string.Join(", ", components.Select(c => c.Type.Name).DefaultIfEmpty("no components"))})");
                var member = FindMember(component.Type, fieldName) ?? throw Error(path, $"{where}: {typeName} has no field '{fieldName}'");
                var memberType = member is FieldInfo f ? f.FieldType : ((PropertyInfo)member).PropertyType;
                var value = CompileValue(memberType, p.Value, path, $"{where}: {p.Name}");
                over.Fields.Add((typeName, new FieldNode { Name = p.Name, Member = member, Value = value }));
            }
            if (entry.Value.TryGetProperty("active", out var a))
            {
                if (a.ValueKind is not (JsonValueKind.True or JsonValueKind.False)) throw Error(path, $"{where}: 'active' must be true or false");
                over.Active = a.GetBoolean();
            }
            // Anchors, pivot, stretch and offsets cannot get here, since the loop above refused
            // them as unknown keys.
            ParseLayout(entry.Value, over.Layout, path);
            node.Overrides.Add(over);
        }
    }

    /// <summary>The object at a path inside a prefab's tree, looking into the prefabs it holds; null when there is none.</summary>
    SceneNode? FindInTemplate(SceneNode root, string relativePath)
    {
        var node = root;
        // Empty parts and "." are skipped, so "" and "." both mean the root. ".." is refused,
        // which keeps the search inside the prefab.
        foreach (var part in relativePath.Split('/', StringSplitOptions.RemoveEmptyEntries))
        {
            if (part == ".") continue;
            if (part == "..") return null;
            node = ChildrenOf(node).FirstOrDefault(c => c.Name == part);
            if (node is null) return null;
        }
        return node;
    }

    /// <summary>
    /// An instance holds no children of its own in the file, so they come from its prefab's root.
    /// Its "set" changes values and adds no objects, so it need not be looked at.
    /// </summary>
    List<SceneNode> ChildrenOf(SceneNode node) => node.PrefabPath is { } p ? resources.Load(p).Root.Children : node.Children;

    List<ComponentNode> ComponentsOf(SceneNode node) => node.PrefabPath is { } p ? resources.Load(p).Root.Components : node.Components;

    /// <summary>
    /// Turns layout keys into steps that run on the Transform in the order added here, whatever the
    /// order in the file. Later steps overwrite earlier ones: with "stretch": true and "size": [0,
    /// 100] the size is first zero and then (0, 100). The numbers are read now and captured, so the
    /// steps can run for every copy.
    /// </summary>
    void ParseLayout(JsonElement el, List<Action<Transform>> layout, string path)
    {
        // Anchors and pivot first: sizes and positions are read against them.
        if (el.TryGetProperty("stretch", out var stretch))
        {
            if (stretch.ValueKind != JsonValueKind.True) throw Error(path, "'stretch' can only be true");
            layout.Add(t => { t.AnchorMin = Vector2.Zero; t.AnchorMax = Vector2.One; t.SizeDelta = Vector2.Zero; t.AnchoredPosition = Vector2.Zero; });
        }
        if (el.TryGetProperty("anchor", out var anchor)) { var v = Vec2(anchor, path, "anchor"); layout.Add(t => { t.AnchorMin = v; t.AnchorMax = v; }); }
        if (el.TryGetProperty("anchorMin", out var amin)) { var v = Vec2(amin, path, "anchorMin"); layout.Add(t => t.AnchorMin = v); }
        if (el.TryGetProperty("anchorMax", out var amax)) { var v = Vec2(amax, path, "anchorMax"); layout.Add(t => t.AnchorMax = v); }
        if (el.TryGetProperty("pivot", out var pivot)) { var v = Vec2(pivot, path, "pivot"); layout.Add(t => t.Pivot = v); }
        if (el.TryGetProperty("size", out var size)) { var v = Vec2(size, path, "size"); layout.Add(t => t.SizeDelta = v); }
        if (el.TryGetProperty("position", out var pos))
        {
            var v = Vec3(pos, path, "position", 0);
            layout.Add(t => t.AnchoredPosition = new Vector2(v.X, v.Y));
            // Added only for a Z other than 0, so [10, 20] leaves the depth alone while [10, 20,
            // 5] sets it to 5. X and Y are read when the step runs, after the anchored position
            // was set, and kept.
            if (v.Z != 0) layout.Add(t => { var lp = t.LocalPosition; t.LocalPosition = new Vector3(lp.X, lp.Y, v.Z); });
        }
        if (el.TryGetProperty("offsets", out var offsets))
        {
            // Right and top are negated before they reach SetOffsets: [10, 20, 30, 40] becomes
            // (10, 20) and (-30, -40).
            var o = Numbers(offsets, 4, path, "offsets (left, bottom, right, top)");
            layout.Add(t => t.SetOffsets(new Vector2(o[0], o[1]), new Vector2(-o[2], -o[3])));
        }
        if (el.TryGetProperty("rotation", out var rot))
        {
            if (rot.ValueKind != JsonValueKind.Number) throw Error(path, "'rotation' must be a number of degrees");
            float r = rot.GetSingle();
            layout.Add(t => t.LocalRotation = r);
        }
        if (el.TryGetProperty("scale", out var scale))
        {
            // One number scales all three axes: 0.8 gives (0.8, 0.8, 0.8). A list of two leaves Z
            // at 1, so [2, 3] gives (2, 3, 1).
            Vector3 s = scale.ValueKind == JsonValueKind.Number ? new Vector3(scale.GetSingle()) : Vec3(scale, path, "scale", 1);
            layout.Add(t => t.LocalScale = s);
        }
    }

    Vector2 Vec2(JsonElement el, string path, string what)
    {
        var n = Numbers(el, 2, path, what);
        return new Vector2(n[0], n[1]);
    }

    Vector3 Vec3(JsonElement el, string path, string what, float defaultZ)
    {
        if (el.ValueKind == JsonValueKind.Array && el.GetArrayLength() == 2) { var v = Vec2(el, path, what); return new Vector3(v, defaultZ); }
        var n = Numbers(el, 3, path, what);
        return new Vector3(n[0], n[1], n[2]);
    }

    float[] Numbers(JsonElement el, int count, string path, string what)
    {
        // The kind is tested first because GetArrayLength and EnumerateArray throw their own
        // exception on anything but a list, and that would lack the file and path.
        if (el.ValueKind != JsonValueKind.Array || el.GetArrayLength() != count || el.EnumerateArray().Any(x => x.ValueKind != JsonValueKind.Number))
            throw Error(path, $"'{what}' must be a list of {count} numbers");
        return el.EnumerateArray().Select(x => x.GetSingle()).ToArray();
    }

    ComponentNode ParseComponent(JsonElement el, string path)
    {
        if (el.ValueKind != JsonValueKind.Object || !el.TryGetProperty("type", out var typeEl) || typeEl.ValueKind != JsonValueKind.String)
            throw Error(path, "each component must be an object with a \"type\"");
        var typeName = typeEl.GetString()!;
        // Only the exact class name counts here, because an object of this very class is created.
        // Base class names work in "set" and bindings, which look for a component that exists.
        var type = ComponentTypes.Find(typeName) ?? throw Error(path, $"unknown component type '{typeName}'");
        var node = new ComponentNode { Type = type };
        foreach (var p in el.EnumerateObject())
        {
            if (p.Name == "type") continue;
            var member = FindMember(type, p.Name) ?? throw Error(path, $"{typeName} has no field '{p.Name}'");
            var memberType = member is FieldInfo f ? f.FieldType : ((PropertyInfo)member).PropertyType;
            var where = $"{typeName}.{p.Name}";
            // To CompileValue a layer name is just text, and any text would pass, so an undeclared
            // layer is caught here. Values of other kinds go on to CompileValue, which judges
            // them.
            if (member.IsDefined(typeof(SortingLayerNameAttribute)) && p.Value.ValueKind == JsonValueKind.String && !assets.SortingLayers.Contains(p.Value.GetString()!))
                throw Error(path, $"{where}: no sorting layer '{p.Value.GetString()}' (the layers are {string.Join(", ", assets.SortingLayers.Names)}, declared in {SortingLayers.FileName})");
            node.Fields.Add(new FieldNode { Name = p.Name, Member = member, Value = CompileValue(memberType, p.Value, path, where) });
        }
        return node;
    }

    /// <summary>
    /// A public instance field is preferred to a property. Read-only fields and properties without
    /// a public setter count as missing, so a file that names one gets the "no field" error. Names
    /// are case-sensitive.
    /// </summary>
    internal static MemberInfo? FindMember(Type type, string name)
    {
        const BindingFlags flags = BindingFlags.Public | BindingFlags.Instance;
        if (type.GetField(name, flags) is { IsInitOnly: false, IsLiteral: false } field) return field;
        if (type.GetProperty(name, flags) is { CanWrite: true } prop && prop.SetMethod!.IsPublic) return prop;
        return null;
    }

    /// <summary>Checks a value against the type it goes into and returns how to make it at build time.</summary>
    Func<BuildContext, object?> CompileValue(Type type, JsonElement el, string path, string where)
    {
        // For use while parsing only, as it describes el; delegates that fail at build time use
        // ctx.Error.
        Exception Bad(string expected) => Error(path, $"{where}: expected {expected}, found {Describe(el)}");

        if (el.ValueKind == JsonValueKind.Null)
        {
            if (type.IsValueType) throw Bad(type.Name);
            return _ => null;
        }
        if (type == typeof(string)) { if (el.ValueKind != JsonValueKind.String) throw Bad("a text"); var s = el.GetString(); return _ => s; }
        if (type == typeof(bool)) { if (el.ValueKind is not (JsonValueKind.True or JsonValueKind.False)) throw Bad("true or false"); var b = el.GetBoolean(); return _ => b; }
        // The kind comes first because TryGetInt32 throws on anything but a number. It returns
        // false for 2.5 and for 3000000000, which is above the int maximum of 2147483647.
        if (type == typeof(int)) { if (el.ValueKind != JsonValueKind.Number || !el.TryGetInt32(out var i)) throw Bad("a whole number"); return _ => i; }
        if (type == typeof(long)) { if (el.ValueKind != JsonValueKind.Number || !el.TryGetInt64(out var l)) throw Bad("a whole number"); return _ => l; }
        if (type == typeof(float)) { if (el.ValueKind != JsonValueKind.Number) throw Bad("a number"); var f = el.GetSingle(); return _ => f; }
        if (type == typeof(double)) { if (el.ValueKind != JsonValueKind.Number) throw Bad("a number"); var d = el.GetDouble(); return _ => d; }
        if (type.IsEnum)
        {
            // TryParse also accepts numbers in text form, even "99" where no member has the value
            // 99; IsDefined refuses those. Names are case-sensitive.
            if (el.ValueKind != JsonValueKind.String || !Enum.TryParse(type, el.GetString(), false, out var e) || !Enum.IsDefined(type, e!))
                throw Bad($"one of {string.Join(", ", Enum.GetNames(type))}");
            return _ => e;
        }
        if (type == typeof(Vector2)) { if (el.ValueKind != JsonValueKind.Array) throw Bad("[x, y]"); var v = Vec2(el, path, where); return _ => v; }
        if (type == typeof(Vector3)) { if (el.ValueKind != JsonValueKind.Array) throw Bad("[x, y, z]"); var v = Vec3(el, path, where, 0); return _ => v; }
        if (type == typeof(Color))
        {
            if (el.ValueKind != JsonValueKind.String || !Color.TryParse(el.GetString(), out var c)) throw Bad("a colour \"#RRGGBB\" or \"#RRGGBBAA\"");
            return _ => c;
        }
        if (type == typeof(Sprite))
        {
            if (el.ValueKind != JsonValueKind.String) throw Bad("a sprite name");
            // Found once at parse time; the same sprite object goes to every copy built.
            var sprite = assets.FindSprite(el.GetString()!) ?? throw Error(path, $"{where}: no sprite '{el.GetString()}'");
            return _ => sprite;
        }
        if (type == typeof(AudioClip))
        {
            if (el.ValueKind != JsonValueKind.String) throw Bad("a sound clip name");
            var name = el.GetString()!;
            if (!assets.HasClip(name)) throw Error(path, $"{where}: no sound clip '{name}'");
            return _ => assets.GetClip(name);
        }
        if (type == typeof(Prefab))
        {
            if (el.ValueKind != JsonValueKind.String) throw Bad("a prefab resource path");
            var name = el.GetString()!;
            // The prefab is loaded when the value is made for a copy, so this check does not parse
            // the file it names.
            if (!resources.Exists(name)) throw Error(path, $"{where}: no prefab '{name}'");
            return _ => resources.Load(name);
        }
        // Must stay above the general class case below: a component class with a public
        // constructor without parameters fits that one too, and would get a new object instead of
        // the one in the scene.
        if (type == typeof(SceneObject) || type == typeof(Transform) || typeof(Component).IsAssignableFrom(type))
        {
            if (el.ValueKind != JsonValueKind.String) throw Bad("the path of an object");
            var target = el.GetString()!;
            return ctx => ResolveReference(ctx, type, target, where);
        }
        if (type == typeof(SceneEvent))
        {
            if (el.ValueKind != JsonValueKind.Array) throw Bad("a list of bindings {\"call\": \"Type.Operation\", \"on\": \"path\", \"arg\": ...}");
            // ToList runs the checks now. Left lazy, they would wait until the build and read from
            // a document already disposed.
            var calls = el.EnumerateArray().Select((c, i) => CompileCall(c, path, $"{where}[{i}]")).ToList();
            return ctx =>
            {
                var ev = new SceneEvent();
                foreach (var make in calls) ev.AddCall(make(ctx));
                return ev;
            };
        }
        // Above the class case too, since a List<T> also has a constructor without parameters.
        // Each item carries its index into messages, so a bad second item is reported with [1]
        // after the field's name.
        if (type.IsArray || (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>)))
        {
            if (el.ValueKind != JsonValueKind.Array) throw Bad("a list");
            var itemType = type.IsArray ? type.GetElementType()! : type.GetGenericArguments()[0];
            var items = el.EnumerateArray().Select((x, i) => CompileValue(itemType, x, path, $"{where}[{i}]")).ToList();
            return ctx =>
            {
                // The array or list is made anew for every build, so one copy can change its own
                // without touching another's.
                if (type.IsArray)
                {
                    var arr = Array.CreateInstance(itemType, items.Count);
                    for (int i = 0; i < items.Count; i++) arr.SetValue(items[i](ctx), i);
                    return arr;
                }
                var list = (IList)Activator.CreateInstance(type)!;
                foreach (var item in items) list.Add(item(ctx));
                return list;
            };
        }
        // Plain data classes: each build makes a new object, and members the file leaves out keep
        // what the constructor gave them.
        if (type.IsClass && type.GetConstructor(Type.EmptyTypes) is not null && !typeof(Delegate).IsAssignableFrom(type))
        {
            if (el.ValueKind != JsonValueKind.Object) throw Bad($"an object of {type.Name}");
            var fields = new List<(MemberInfo Member, Func<BuildContext, object?> Value)>();
            foreach (var p in el.EnumerateObject())
            {
                var member = FindMember(type, p.Name) ?? throw Error(path, $"{where}: {type.Name} has no field '{p.Name}'");
                var mt = member is FieldInfo fi ? fi.FieldType : ((PropertyInfo)member).PropertyType;
                fields.Add((member, CompileValue(mt, p.Value, path, $"{where}.{p.Name}")));
            }
            return ctx =>
            {
                var obj = Activator.CreateInstance(type)!;
                foreach (var (m, v) in fields)
                    if (m is FieldInfo fi) fi.SetValue(obj, v(ctx)); else ((PropertyInfo)m).SetValue(obj, v(ctx));
                return obj;
            };
        }
        throw Error(path, $"{where}: fields of type {type.Name} cannot be set from a scene file");
    }

    /// <summary>
    /// Finds the object from the root of the copy being built, then gives the part of it that the
    /// member's type asks for.
    /// </summary>
    static object ResolveReference(BuildContext ctx, Type type, string path, string where)
    {
        SceneObject obj;
        try { obj = ctx.ResolveObject(path); }
        catch (SceneFileException) { throw ctx.Error($"{where}: no object at path '{path}'"); }
        if (type == typeof(SceneObject)) return obj;
        if (type == typeof(Transform)) return obj.Transform;
        return obj.GetComponent(type) ?? throw ctx.Error($"{where}: the object '{path}' has no {type.Name}");
    }

    static readonly HashSet<string> CallKeys = new() { "call", "on", "arg" };

    /// <summary>
    /// Checks a binding in two stages. Now, the operation must exist on a registered class of the
    /// given name; at build time the component is found on the target object and the operation
    /// looked up again on its real class, which may be a derived one.
    /// </summary>
    Func<BuildContext, BoundCall> CompileCall(JsonElement el, string path, string where)
    {
        if (el.ValueKind != JsonValueKind.Object || !el.TryGetProperty("call", out var callEl) || callEl.ValueKind != JsonValueKind.String)
            throw Error(path, $"{where}: a binding is an object with \"call\": \"Type.Operation\"");
        foreach (var p in el.EnumerateObject())
            if (!CallKeys.Contains(p.Name)) throw Error(path, $"{where}: unknown key '{p.Name}' in a binding (it has: call, on, arg)");
        var call = callEl.GetString()!;
        int dot = call.LastIndexOf('.');
        if (dot <= 0 || dot == call.Length - 1) throw Error(path, $"{where}: '{call}' is not of the form Type.Operation");
        var typeName = call[..dot];
        var methodName = call[(dot + 1)..];
        // Without "on" the target is the root of the prefab copy, not the object that holds the
        // binding.
        string on = ".";
        if (el.TryGetProperty("on", out var onEl))
        {
            if (onEl.ValueKind != JsonValueKind.String) throw Error(path, $"{where}: 'on' must be the path of an object");
            on = onEl.GetString()!;
        }
        // Presence decides, not the value: "arg": null still asks for an operation with one
        // argument.
        bool hasArg = el.TryGetProperty("arg", out var argEl);
        var argCopy = hasArg ? argEl.Clone() : default;

        // The operation must exist on some component class of that name, with the right number of arguments.
        var candidates = CandidateTypes(typeName);
        if (candidates.Count == 0) throw Error(path, $"{where}: unknown component type '{typeName}'");
        var method = candidates.Select(t => FindOperation(t, methodName, hasArg)).FirstOrDefault(m => m is not null)
                     ?? throw Error(path, $"{where}: {typeName} has no public operation {methodName} taking {(hasArg ? "one argument" : "no argument")}");
        // The argument is typed by the method of the class found above, so the operation on the
        // real component must take the same type.
        Func<BuildContext, object?>? arg = hasArg ? CompileValue(method.GetParameters()[0].ParameterType, argCopy, path, $"{where}.arg") : null;

        return ctx =>
        {
            SceneObject target;
            try { target = ctx.ResolveObject(on); }
            catch (SceneFileException) { throw ctx.Error($"{where}: no object at path '{on}' for {call}"); }
            Component? component = null;
            foreach (var c in target.Components)
                if (ComponentTypes.IsNamed(c.GetType(), typeName)) { component = c; break; }
            if (component is null) throw ctx.Error($"{where}: the object '{on}' has no {typeName} for {call}");
            var m = FindOperation(component.GetType(), methodName, hasArg)!;
            // Made once per build; each call of the binding passes this same value.
            var value = arg?.Invoke(ctx);
            // Without an argument the delegate calls the method directly. FindOperation returns
            // only void methods, which is what lets them fit Action. Invoke, by contrast, wraps an
            // exception from the operation in a TargetInvocationException.
            Action invoke = hasArg
                ? () => m.Invoke(component, new[] { value })
                : (Action)Delegate.CreateDelegate(typeof(Action), component, m);
            return new BoundCall(component, methodName, value, invoke);
        };
    }

    /// <summary>
    /// Gives one class or none. ComponentTypes holds no abstract classes, so the name of an
    /// abstract base is looked up through the first registered class that derives from it.
    /// </summary>
    static List<Type> CandidateTypes(string name)
    {
        var direct = ComponentTypes.Find(name);
        var list = new List<Type>();
        if (direct is not null) list.Add(direct);
        else
        {
            // A base class name (a binding to an operation every level has): any registered class deriving from it.
            foreach (var t in AllRegistered()) if (ComponentTypes.IsNamed(t, name)) { list.Add(t); break; }
        }
        return list;
    }

    static IEnumerable<Type> AllRegistered() => ComponentTypes.All;

    /// <summary>
    /// Inherited methods count. Overloads are told apart only by having one argument or none; among
    /// several with one argument, the first that reflection lists is taken. Generic methods are
    /// passed over, as they cannot be invoked without type arguments.
    /// </summary>
    static MethodInfo? FindOperation(Type type, string name, bool withArg)
    {
        foreach (var m in type.GetMethods(BindingFlags.Public | BindingFlags.Instance))
        {
            if (m.Name != name || m.ReturnType != typeof(void) || m.IsGenericMethod) continue;
            if (m.GetParameters().Length == (withArg ? 1 : 0)) return m;
        }
        return null;
    }

    /// <summary>
    /// Shows the value in error messages. Text stays in quotes, so "5" given where 5 is expected
    /// can be told apart; numbers appear as written in the file.
    /// </summary>
    static string Describe(JsonElement el) => el.ValueKind switch
    {
        JsonValueKind.String => $"\"{el.GetString()}\"",
        JsonValueKind.Number => el.GetRawText(),
        JsonValueKind.True or JsonValueKind.False => el.GetRawText(),
        JsonValueKind.Array => "a list",
        JsonValueKind.Object => "an object",
        _ => el.ValueKind.ToString().ToLowerInvariant(),
    };
}
