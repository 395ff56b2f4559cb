// A single mesh, lit for each pixel. OUTLINE draws it swollen, in its highlight's colour.
// Values that change from mesh to mesh are read only for vertices, which a software driver finds far cheaper.

VARYING vec4 vColor;
VARYING vec4 vNormalAndGloss;
VARYING vec4 vToEyeAndFog;
flat VARYING vec4 vHighlight;
VARYING vec4 vLight; // sunlight, how much it ignores light, its glow, how much it hides
#ifdef TEXTURED
VARYING vec3 vUvAndSolid;
#endif

#ifdef VERTEX
uniform mat4 uPose;
uniform vec4 uColor;
uniform vec4 uHighlight;
uniform vec4 uWind; // a steady push, and the reach of the sway
uniform vec4 uStyle; // unlit, additive, solid
uniform vec4 uTiling;

void main() {
    vec3 point = (uPose * vec4(aPosition, 1.0)).xyz;
    point += (swayAt(point) * uWind.w + uWind.xyz * 0.15) * max(point.y - uPose[3].y, 0.0);

    mat3 axes = mat3(uPose);
    vec3 normal = normalize(axes * (aNormal.xyz / vec3(dot(axes[0], axes[0]), dot(axes[1], axes[1]), dot(axes[2], axes[2]))));
    float pulse = 0.75 + 0.25 * sin(time * 4.0);
#ifdef OUTLINE
    point += normal * distance(point, eye) * (0.003 + 0.004 * pulse);
#endif
#ifdef TEXTURED
    vUvAndSolid = vec3(aExtra * uTiling.xy + uTiling.zw, uStyle.z);
#endif
    vColor = vec4(aColor.rgb, 1.0) * uColor;
    vNormalAndGloss = vec4(normal, aNormal.w);
    vToEyeAndFog = vec4(normalize(eye - point), fogAt(point));
    vHighlight = vec4(uHighlight.rgb, uHighlight.a * pulse);
    vLight = vec4(0.5 + 0.5 * sunlightAt(uPose[3].xyz), max(aColor.a, uStyle.x), max(aColor.a, uStyle.y * 0.5), 1.0 - uStyle.y);
    gl_Position = viewProjection * vec4(point, 1.0);
}
#else
BLENDS
uniform sampler2D uMain;

void main() {
#ifdef OUTLINE
    oColor = vec4(vHighlight.rgb, 1.0) * vColor.a;
    oCover = vec4(vColor.a);
#else
    vec4 base = vColor;
#ifdef TEXTURED
    // On a solid, the mesh's own colour shows where the picture is clear.
    vec4 texel = texture(uMain, vUvAndSolid.xy);
    texel += (1.0 - texel.a) * vUvAndSolid.z;
    base *= vec4(texel.rgb / max(texel.a, 0.004), texel.a);
#endif
    vec3 normal = normalize(vNormalAndGloss.xyz);
    vec3 color = mix(lit(base.rgb, normal, vToEyeAndFog.xyz, vLight.x, vNormalAndGloss.w), base.rgb, vLight.y);
    float rim = 1.0 - max(dot(normal, vToEyeAndFog.xyz), 0.0);
    color += vHighlight.rgb * vHighlight.a * (0.1 + 0.4 * rim * rim);
    float glow = max(vLight.z, vHighlight.a * rim * rim);
    oColor = mix(vec4(color, glow), vec4(fogColor.rgb * vLight.w, 0.0), vToEyeAndFog.w) * base.a;
    oCover = vec4(base.a * vLight.w);
#endif
}
#endif
