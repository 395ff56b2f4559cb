// A single mesh, lit for each pixel. FINE is for triangles so small that lighting their vertices looks the same.
// OUTLINE draws it swollen, in its highlight's colour. Any of them with STRANDS widens thin strands to a pixel and makes them
// as faint as they are thin ("widened" in common.glsl); only a draw that blends can have them.
// Values that change from mesh to mesh are read only for vertices, which a software driver finds far cheaper.

VARYING vec4 vColor;
#ifdef STRANDS
VARYING vec2 vStrand; // how wide a strand is and is drawn, for its cover
#endif
#if defined(PLAIN) || defined(TEXTURED)
#define PER_PIXEL
VARYING vec4 vNormalAndGloss;
VARYING vec4 vToEyeAndFog;
flat VARYING vec4 vHighlight;
VARYING vec4 vLight;
#else
flat VARYING float vCover;
#endif
#ifdef TEXTURED
VARYING vec3 vUvAndSolid;
#endif

// light: the sunlight, how much it ignores light, its glow, how much it hides.
vec4 shade(vec4 base, vec4 normalAndGloss, vec4 toEyeAndFog, vec4 highlight, vec4 light) {
    vec3 normal = normalize(normalAndGloss.xyz);
    vec3 color = mix(lit(base.rgb, normal, toEyeAndFog.xyz, light.x, normalAndGloss.w), base.rgb, light.y);
    float rim = 1.0 - max(dot(normal, toEyeAndFog.xyz), 0.0);
    color += highlight.rgb * highlight.a * (0.1 + 0.4 * rim * rim);
    float glow = max(light.z, highlight.a * rim * rim);
    return mix(vec4(color, glow), vec4(fogColor.rgb * light.w, 0.0), toEyeAndFog.w) * base.a;
}

#ifdef VERTEX
uniform mat4 uPose;
uniform vec4 uColor;
uniform vec4 uHighlight;
uniform vec4 uWind; // a steady push, and the reach of the sway
uniform vec4 uStyle; // unlit, additive, solid, the highlight's pulse
uniform vec4 uTiling;

void main() {
    vec3 point = (uPose * vec4(aPosition, 1.0)).xyz;
    point += (swayAt(point) * uWind.w + uWind.xyz * 0.15) * max(point.y - uPose[3].y, 0.0);
    mat3 axes = mat3(uPose);
#ifdef STRANDS
    point = widened(point, axes * aStrand, vStrand);
#endif

    vec3 normal = normalize(axes * (aNormal.xyz / vec3(dot(axes[0], axes[0]), dot(axes[1], axes[1]), dot(axes[2], axes[2]))));
    vec4 base = vec4(aColor.rgb, 1.0) * uColor;
    vec4 toEyeAndFog = vec4(normalize(eye - point), fogAt(point));
    vec4 highlight = vec4(uHighlight.rgb, uHighlight.a * uStyle.w);
    vec4 light = vec4(0.5 + 0.5 * sunlightAt(uPose[3].xyz), max(aColor.a, uStyle.x), max(aColor.a, uStyle.y * 0.5), 1.0 - uStyle.y);
#ifdef PER_PIXEL
    vColor = base;
    vNormalAndGloss = vec4(normal, aNormal.w);
    vToEyeAndFog = toEyeAndFog;
    vHighlight = highlight;
    vLight = light;
#elif defined(OUTLINE)
    point += normal * distance(point, eye) * (0.003 + 0.004 * uStyle.w);
    vColor = vec4(highlight.rgb, 1.0) * base.a;
    vCover = base.a;
#else
    vColor = shade(base, vec4(normal, aNormal.w), toEyeAndFog, highlight, light);
    vCover = base.a * light.w;
#endif
#ifdef TEXTURED
    vUvAndSolid = vec3(aExtra * uTiling.xy + uTiling.zw, uStyle.z);
#endif
    gl_Position = viewProjection * vec4(point, 1.0);
}
#else
BLENDS
uniform sampler2D uMain;

#ifdef STRANDS
float cover() { return coverOf(vStrand); }
#else
float cover() { return 1.0; }
#endif

void main() {
#ifdef PER_PIXEL
    vec4 base = vColor * vec4(1.0, 1.0, 1.0, cover());
#ifdef TEXTURED
    // On a solid, the mesh's own colour shows where the picture is clear.
    vec4 texel = texture(uMain, vUvAndSolid.xy);
    texel += (1.0 - texel.a) * vUvAndSolid.z;
    base *= vec4(texel.rgb / max(texel.a, 0.004), texel.a);
#endif
    oColor = shade(base, vNormalAndGloss, vToEyeAndFog, vHighlight, vLight);
    oCover = vec4(base.a * vLight.w);
#else
    oColor = vColor * cover();
    oCover = vec4(vCover * cover());
#endif
}
#endif
